using System.Security.Cryptography;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Tools.Writing;

/// <summary>
/// Files written together or not at all: each goes to a new file of a random name in its target's folder,
/// forced to the disk by the shared <see cref="AtomicFileWriter"/>, and only when all are written are they
/// renamed into place, in the order added, and their folders synced. A failure puts back whatever had been
/// replaced and leaves no temporary file.
/// </summary>
public sealed class FileSet
{
    private readonly List<(string Path, byte[] Bytes)> _files = new();
    private readonly AtomicFileWriter _writer;

    /// <param name="warn">Told when a folder could not be synced; standard error when not given.</param>
    public FileSet(Action<string>? warn = null)
    {
        _writer = new AtomicFileWriter(warn ?? Console.Error.WriteLine);
    }

    public void Add(string path, byte[] bytes) => _files.Add((Path.GetFullPath(path), bytes));

    /// <summary>Writes one file the same way.</summary>
    public static void WriteOne(string path, byte[] bytes)
    {
        var set = new FileSet();
        set.Add(path, bytes);
        set.Commit();
    }

    /// <summary>Throws <see cref="IOException"/> naming the file that could not be written; nothing is changed then.</summary>
    public void Commit()
    {
        var staged = new List<(string Temporary, string Target)>();
        var placed = new List<(string Target, string? Backup)>();
        var current = string.Empty;
        try
        {
            foreach (var (path, bytes) in _files)
            {
                current = path;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                staged.Add((_writer.WriteBeside(path, bytes), path));
            }

            foreach (var (temporary, target) in staged)
            {
                current = target;
                string? backup = null;
                if (File.Exists(target))
                {
                    backup = RandomName(target, ".old");
                    File.Move(target, backup);
                }

                placed.Add((target, backup));
                File.Move(temporary, target);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            RollBack(staged, placed);
            throw new IOException($"{current}: {exception.Message}; nothing was written", exception);
        }

        var synced = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (target, _) in placed)
        {
            if (synced.Add(Path.GetDirectoryName(target)!))
            {
                _writer.SyncFolderOf(target);
            }
        }

        foreach (var (_, backup) in placed)
        {
            TryDelete(backup);
        }
    }

    private static void RollBack(List<(string Temporary, string Target)> staged, List<(string Target, string? Backup)> placed)
    {
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var (target, backup) = placed[i];
            var temporary = staged.Find(s => s.Target == target).Temporary;
            try
            {
                // Renamed in already: take the new file out again.
                if (!File.Exists(temporary) && File.Exists(target))
                {
                    File.Delete(target);
                }

                if (backup is not null)
                {
                    File.Move(backup, target, overwrite: true);
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Best effort: the original error is the one to report.
            }
        }

        foreach (var (temporary, _) in staged)
        {
            TryDelete(temporary);
        }
    }

    private static string RandomName(string target, string suffix) =>
        Path.Combine(Path.GetDirectoryName(target)!, "." + Path.GetFileName(target) + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant() + suffix);

    private static void TryDelete(string? path)
    {
        if (path is null)
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover of a failed write; nothing more can be done about it here.
        }
    }
}
