using System.Security.Cryptography;

namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>
/// Replaces a file whole: the bytes go to a new file with a random name beside it (created exclusively, so nothing
/// planted there, a link least of all, is ever written through), are synced, and the new file is renamed over the old
/// entry, which replaces a link rather than following it. The folder is then synced so the rename survives a power
/// cut; where that fails, the writer says so once, so an owner of a file keeps one writer for all its writes. On any
/// failure the old file is as it was and the temporary file is gone.
/// </summary>
public sealed class AtomicFileWriter
{
    private const string TempSuffix = ".tmp";

    private readonly Action<string> _warn;
    private readonly Func<string, string?> _syncFolder;
    private readonly Func<Stream, Stream>? _wrapTemporary;
    private bool _syncWarned;

    // What the last path written works out to: an owner writes the same file at every save (the store at each coin).
    // Kept only for a fully qualified path, which means the same whatever the working folder.
    private string? _resolvedPath;
    private string _resolvedFull = string.Empty;
    private string _resolvedDirectory = string.Empty;
    private string _temporaryPrefix = string.Empty;

    public AtomicFileWriter(Action<string> warn)
        : this(warn, SyncFolderNatively)
    {
    }

    /// <param name="syncFolder">Syncs a folder; returns why it failed, or null.</param>
    /// <param name="wrapTemporary">Stands between the bytes and the temporary file, so a test can make a write fail midway.</param>
    internal AtomicFileWriter(Action<string> warn, Func<string, string?> syncFolder, Func<Stream, Stream>? wrapTemporary = null)
    {
        ArgumentNullException.ThrowIfNull(warn);
        _warn = warn;
        _syncFolder = syncFolder;
        _wrapTemporary = wrapTemporary;
    }

    /// <summary>Replaces <paramref name="path"/> with the bytes; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> and leaves the old file as it was.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Resolve(path);
        var full = _resolvedFull;
        var directory = _resolvedDirectory;
        if (FileKinds.Of(full) == FileKind.Directory)
        {
            throw new IOException($"'{full}' is a folder, not a file");
        }

        var temporary = WriteTemporary(NameAfter(_temporaryPrefix), bytes);
        try
        {
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        SyncFolder(directory);
    }

    /// <summary>
    /// Writes the bytes to a new, synced file of a random name in the folder of <paramref name="path"/>, created
    /// exclusively, and gives its path for the caller to rename into place, then to <see cref="SyncFolderOf"/>; on
    /// failure nothing is left behind.
    /// </summary>
    public string WriteBeside(string path, ReadOnlySpan<byte> bytes) => WriteTemporary(TemporaryName(Path.GetFullPath(path)), bytes);

    private string WriteTemporary(string temporary, ReadOnlySpan<byte> bytes)
    {
        try
        {
            // Unbuffered: the bytes go down in one write, and a buffer would be made for each save.
            using var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            var stream = _wrapTemporary?.Invoke(file) ?? file;
            stream.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        return temporary;
    }

    /// <summary>
    /// Throws when <paramref name="path"/> could not be written later: its folder is missing, it is not a file, or a
    /// new file cannot be made beside it. The probe file is removed again at once.
    /// </summary>
    public static void CheckWritable(string path)
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (directory is null || FileKinds.Of(PathLinks.Resolve(directory)) != FileKind.Directory)
        {
            throw new IOException($"its folder '{directory}' does not exist");
        }

        if (FileKinds.Of(full) is not (FileKind.Missing or FileKind.Regular) and var kind)
        {
            throw new IOException("it is " + FileKinds.Describe(kind) + ", not a file");
        }

        var probe = TemporaryName(full);
        new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
        File.Delete(probe);
    }

    /// <summary>Removes what interrupted writes of <paramref name="path"/> left beside it; the file itself still holds the last good state.</summary>
    public static void DeleteLeftovers(string path, Action<string> warn)
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (directory is null || FileKinds.Of(directory) != FileKind.Directory)
        {
            return;
        }

        foreach (var leftover in Directory.EnumerateFileSystemEntries(directory, "." + Path.GetFileName(full) + ".*" + TempSuffix))
        {
            try
            {
                // A folder is not a leftover of ours; anything else is only unlinked, never opened.
                if (FileKinds.Of(leftover) != FileKind.Directory)
                {
                    File.Delete(leftover);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn($"Could not remove the leftover '{leftover}': {e.Message}");
            }
        }
    }

    /// <summary>Syncs the folder holding <paramref name="path"/>, so renames into it survive a power cut; a failure is warned about once per writer.</summary>
    public void SyncFolderOf(string path) => SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);

    private static string TemporaryName(string full) => NameAfter(TemporaryPrefix(full));

    private static string TemporaryPrefix(string full) => Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileName(full) + ".");

    // A random name after the prefix, made in one string.
    private static string NameAfter(string prefix)
    {
        Span<byte> random = stackalloc byte[8];
        RandomNumberGenerator.Fill(random);
        Span<char> hex = stackalloc char[16];
        Convert.TryToHexStringLower(random, hex, out _);
        return string.Concat(prefix, hex, TempSuffix);
    }

    private void Resolve(string path)
    {
        if (ReferenceEquals(path, _resolvedPath))
        {
            return;
        }

        var full = Path.GetFullPath(path);
        _resolvedDirectory = Path.GetDirectoryName(full) ?? throw new IOException($"'{full}' has no folder to write in.");
        _resolvedFull = full;
        _temporaryPrefix = TemporaryPrefix(full);
        _resolvedPath = Path.IsPathFullyQualified(path) ? path : null;
    }

    private static string? SyncFolderNatively(string directory) =>
        !NativeFiles.Available || NativeFiles.SyncDirectory(directory, out var error) ? null : error;

    private void SyncFolder(string directory)
    {
        if (_syncFolder(directory) is not { } error || _syncWarned)
        {
            return;
        }

        _syncWarned = true;
        _warn($"Could not sync the folder '{directory}' after a write ({error}); a power cut may undo the last save (not reported again this run).");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original error is the one worth reporting.
        }
    }
}
