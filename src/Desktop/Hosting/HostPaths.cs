using ScrapSaucer.Desktop.Cli;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The run's folders, checked before anything opens.</summary>
public sealed record HostPaths(string DataDirectory, string ContentDirectory)
{
    public const string ContentFolderName = "content";

    public string LogDirectory => Path.Combine(DataDirectory, "logs");

    public string ScreenshotDirectory => Path.Combine(DataDirectory, "screenshots");

    /// <summary>The player's settings file, apart from the data directory, so a progress reset keeps it.</summary>
    public string SettingsPath { get; init; } = Game.Settings.SettingsFile.DefaultPath();

    /// <summary>Null and one line on <paramref name="error"/> when a folder cannot be used.</summary>
    public static HostPaths? Resolve(HostOptions options, TextWriter error)
    {
        string dataDirectory;
        try
        {
            dataDirectory = Engine.Storage.DataDirectory.Resolve(options.DataDirectory);
            if (SystemFolders.FindProblem(dataDirectory) is { } refused)
            {
                error.WriteLine($"scrap-saucer: cannot use '{dataDirectory}' as the data directory: {refused}; give a folder of its own.");
                return null;
            }

            if (File.Exists(dataDirectory))
            {
                error.WriteLine($"scrap-saucer: cannot use '{dataDirectory}' as the data directory: it is a file.");
                return null;
            }

            Directory.CreateDirectory(dataDirectory);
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
}
