using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>--report (and --record) are checked at start: a file that cannot be written must not cost a whole run to find out.</summary>
public static class ReportPathCheck
{
    /// <summary>Why the report could not be written there, or null. A folder still missing is fine where it can be made.</summary>
    public static string? FindProblem(string path, string option = "--report")
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null && FileKinds.Of(folder) == FileKind.Missing)
            {
                return FolderProblem(folder, option);
            }

            AtomicFileWriter.CheckWritable(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Describe(option, path, e.Message);
        }
    }

    /// <summary>Makes the report's folder once every start-up check has passed, so a refused run creates nothing.</summary>
    public static string? CreateFolder(string path, string option = "--report")
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Describe(option, path, e.Message);
        }
    }

    // Scripts name a fresh folder for each run's report; the nearest folder that exists must be one this user can write.
    private static string? FolderProblem(string missingFolder, string option)
    {
        var existing = Path.GetDirectoryName(missingFolder);
        while (existing is not null && FileKinds.Of(existing) == FileKind.Missing)
        {
            existing = Path.GetDirectoryName(existing);
        }

        if (existing is null || FileKinds.Of(PathLinks.Resolve(existing)) != FileKind.Directory)
        {
            return Describe(option, missingFolder, $"its folder cannot be made: '{Shorten(existing ?? missingFolder)}' is not a folder");
        }

        return FolderAccess.MayReadAndWrite(existing, out var denied)
            ? null
            : Describe(option, missingFolder, $"its folder cannot be made in '{Shorten(existing)}' ({denied})");
    }

    // A path of thousands of characters is still named, cut to what a line can show.
    private static string Describe(string option, string path, string why) => $"{option}: cannot write '{Shorten(path)}': {Shorten(why)}";

    private static string Shorten(string text) => text.Length > 160 ? text[..160] + "..." : text;
}
