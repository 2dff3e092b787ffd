using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The run's folders, checked before anything opens.</summary>
public sealed record HostPaths(string DataDirectory, string ContentDirectory)
{
    public const string ContentFolderName = "content";

    public string LogDirectory => Path.Combine(DataDirectory, "logs");

    public string ScreenshotDirectory => Path.Combine(DataDirectory, "screenshots");

    /// <summary>
    /// Null and one line on <paramref name="error"/> when a folder cannot be used. Creates nothing: a refused run
    /// leaves the disk as it was, and the data folder is made by <see cref="CreateDataDirectory"/> once every check passed.
    /// </summary>
    public static HostPaths? Resolve(HostOptions options, TextWriter error)
    {
        string dataDirectory;
        try
        {
            // Where the folder really leads is what the system-folder check must judge.
            dataDirectory = PathLinks.Resolve(Engine.Storage.DataDirectory.Resolve(options.DataDirectory));
            if (SystemFolders.FindProblem(dataDirectory) is { } refused)
            {
                error.WriteLine($"scrap-saucer: cannot use '{dataDirectory}' as the data directory: {refused}; give a folder of its own.");
                return null;
            }

            if (FindProblem(dataDirectory, options.DataDirectory is not null) is { } problem)
            {
                error.WriteLine($"scrap-saucer: cannot use '{dataDirectory}' as the data directory: {problem}");
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            error.WriteLine($"scrap-saucer: cannot use '{options.DataDirectory ?? "the default data directory"}' as the data directory: {e.Message}");
            return null;
        }

        var content = options.ContentDirectory is { Length: > 0 } given
            ? Path.GetFullPath(given)
            : Path.Combine(AppContext.BaseDirectory, ContentFolderName);
        if (options.ContentDirectory is not null && !Directory.Exists(content))
        {
            error.WriteLine($"scrap-saucer: --content: the folder '{content}' does not exist.");
            return null;
        }

        return new HostPaths(dataDirectory, content);
    }

    /// <summary>Makes the data folder when it is missing; false and one line when it cannot be made.</summary>
    public bool CreateDataDirectory(TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(DataDirectory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"scrap-saucer: cannot create the data directory '{DataDirectory}': {e.Message}");
            return false;
        }
    }

    // A folder the game cannot use must stop the run: read as empty, it would look like a fresh install and lose nothing
    // but every save of the session.
    private static string? FindProblem(string dataDirectory, bool chosen)
    {
        var kind = FileKinds.Of(dataDirectory);
        if (kind == FileKind.Missing)
        {
            return null;
        }

        if (kind != FileKind.Directory)
        {
            return $"it is {FileKinds.Describe(kind)}, not a folder.";
        }

        var hint = chosen ? "give a folder this user may read and write." : "give a folder of your own with --data-dir.";
        try
        {
            if (!FolderAccess.MayReadAndWrite(dataDirectory, out var denied))
            {
                return $"it cannot be read and written ({denied}); {hint}";
            }

            using var entries = Directory.EnumerateFileSystemEntries(dataDirectory).GetEnumerator();
            _ = entries.MoveNext();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({e.Message}); {hint}";
        }
    }
}
