using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Engine.Storage;

/// <summary>
/// The installation's persistent store: one file in the data directory, rewritten whole on every
/// set. Each set writes a new file beside it, flushes it to disk and renames it over the real one,
/// so when a setter returns the value is durable, and a kill at any instant leaves every key at its
/// old or its new value. A damaged file is moved aside, reported in one line, and defaults are used.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    public const string FileName = "progress.store";

    private const string DamagedSuffix = ".damaged-";

    private readonly Action<string> _warn;
    private readonly AtomicFileWriter _writer;
    private readonly StoreEntries _entries;
    private readonly StoreWriteBuffers _buffers = new();
    private int _batchDepth;
    private bool _batchChanged;
    private bool _saveFailureWarned;

    /// <param name="directory">The data directory; created when missing.</param>
    /// <param name="warn">Receives one line per problem: a damaged store, a failed save.</param>
    public KeyValueStore(string directory, Action<string> warn)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(warn);
        _warn = warn;
        DirectoryPath = Path.GetFullPath(directory);
        try
        {
            Directory.CreateDirectory(DirectoryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot use '{DirectoryPath}' as the data directory: {e.Message}", e);
        }

        FilePath = Path.Combine(DirectoryPath, FileName);
        _writer = new AtomicFileWriter(warn);
        AtomicFileWriter.DeleteLeftovers(FilePath, warn);
        _entries = Load();
    }

    public string DirectoryPath { get; }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => _entries.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _entries.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _entries.GetString(key, defaultValue);

    public bool HasKey(string key) => _entries.HasKey(key);

    public void SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.FromString(value));
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0)
        {
            throw new InvalidOperationException("EndBatch without a matching BeginBatch.");
        }

        _batchDepth--;
        if (_batchDepth == 0 && _batchChanged)
        {
            _batchChanged = false;
            Save();
        }
    }

    /// <summary>How many times the file was replaced in this run: one per write outside a batch, one per batch.</summary>
    public int Saves { get; private set; }

    private void Set(string key, StoredValue value)
    {
        _entries.Set(key, value);
        if (_batchDepth > 0)
        {
            _batchChanged = true;
            return;
        }

        Save();
    }

    private void Save()
    {
        var bytes = StoreFormat.Write(_entries, _buffers);
        try
        {
            _writer.Write(FilePath, bytes);
            Saves++;
            _saveFailureWarned = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; the game goes on rather than crash over a full disk.
            // One line per run of failures: a full disk must not flood the log once per frame.
            if (!_saveFailureWarned)
            {
                _saveFailureWarned = true;
                _warn($"Could not save progress to '{FilePath}': {PrintableText.Escape(e.Message)} (further failures are not reported until a save succeeds).");
            }
        }
    }

    private StoreEntries Load()
    {
        string? problem;
        try
        {
            var kind = FileKinds.Of(FilePath);
            if (kind == FileKind.Missing)
            {
                return new StoreEntries();
            }

            problem = kind switch
            {
                FileKind.Directory => "it is a folder, not a file",
                FileKind.SymbolicLink => "it is a symbolic link, not a regular file",
                FileKind.Special => "it is not a regular file (a pipe, socket or device)",
                _ => null,
            };
            if (problem is null)
            {
                var bytes = new CappedReader().Read(FilePath, "it", followLink: false);
                if (StoreFormat.TryRead(bytes, out problem) is { } loaded)
                {
                    return loaded;
                }
            }
        }
        catch (FileRefusedException e)
        {
            problem = "it " + e.Problem;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read: {e.Message}";
        }

        problem = PrintableText.Escape(problem);

        _warn(MoveAside(out var aside)
            ? $"Saved progress '{FilePath}' is damaged ({problem}); moved it to '{aside}' and starting with defaults."
            : $"Saved progress '{FilePath}' is damaged ({problem}) and could not be moved aside ({aside}); starting with defaults.");
        return new StoreEntries();
    }

    /// <summary>Renames the damaged entry (a link itself, never its target) to the first free "progress.store.damaged-N"; on failure gives the reason.</summary>
    private bool MoveAside(out string asideOrError)
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var aside = FilePath + DamagedSuffix + n;
                if (FileKinds.Of(aside) == FileKind.Missing)
                {
                    SafeFolder.MoveEntry(FilePath, aside);

                    asideOrError = aside;
                    return true;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            asideOrError = e.Message;
            return false;
        }
    }
}
