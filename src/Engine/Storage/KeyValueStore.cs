namespace ScrapSaucer.Engine.Storage;

/// <summary>
/// The installation's persistent store: one file in the data directory, rewritten whole on every
/// set. Each set writes a temp file beside it, flushes it to disk and renames it over the real one,
/// so when a setter returns the value is durable, and a kill at any instant leaves every key at its
/// old or its new value. A damaged file is moved aside, reported in one line, and defaults are used.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    public const string FileName = "progress.store";

    private const string TempSuffix = ".tmp";
    private const string DamagedSuffix = ".damaged-";

    // Far above any real progress; a device that never ends is cut off here.
    private const int MaxFileBytes = 16 * 1024 * 1024;

    private readonly Action<string> _warn;
    private readonly string _tempPath;
    private readonly StoreEntries _entries;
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
        _tempPath = FilePath + TempSuffix;
        DeleteLeftoverTemp();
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
        var bytes = StoreFormat.Write(_entries);
        try
        {
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(_tempPath, FilePath, overwrite: true);
            DirectorySync.Flush(DirectoryPath);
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
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            return new StoreEntries();
        }

        string? problem = StoreFileCheck.FindProblem(FilePath);
        if (problem is null)
        {
            try
            {
                var bytes = ReadBounded(FilePath);
                var loaded = bytes is null ? null : StoreFormat.TryRead(bytes, out problem);
                problem ??= $"it is larger than {MaxFileBytes} bytes";
                if (loaded != null)
                {
                    return loaded;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"it cannot be read: {e.Message}";
            }
        }

        problem = PrintableText.Escape(problem);

        _warn(MoveAside(out var aside)
            ? $"Saved progress '{FilePath}' is damaged ({problem}); moved it to '{aside}' and starting with defaults."
            : $"Saved progress '{FilePath}' is damaged ({problem}) and could not be moved aside ({aside}); starting with defaults.");
        return new StoreEntries();
    }

    private static byte[]? ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > MaxFileBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    /// <summary>Renames the damaged file to the first free "progress.store.damaged-N"; on failure gives the reason.</summary>
    private bool MoveAside(out string asideOrError)
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var aside = FilePath + DamagedSuffix + n;
                if (!File.Exists(aside) && !Directory.Exists(aside))
                {
                    if (Directory.Exists(FilePath))
                    {
                        Directory.Move(FilePath, aside);
                    }
                    else
                    {
                        File.Move(FilePath, aside);
                    }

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

    // A temp file only exists when a save was cut short; the real file still holds the last good state.
    private void DeleteLeftoverTemp()
    {
        try
        {
            File.Delete(_tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"Could not remove the leftover '{_tempPath}': {e.Message}");
        }
    }
}
