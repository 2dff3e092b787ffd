using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>--report is checked at start: a report that cannot be written must not cost a whole run to find out.</summary>
public static class ReportPathCheck
{
    /// <summary>Why the report could not be written there, or null. A folder still missing is fine where it can be made.</summary>
    public static string? FindProblem(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null && FileKinds.Of(folder) == FileKind.Missing)
            {
                return FolderProblem(folder);
            }

            AtomicFileWriter.CheckWritable(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Describe(path, e.Message);
        }
    }

    /// <summary>Makes the report's folder once every start-up check has passed, so a refused run creates nothing.</summary>
    public static string? CreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Describe(path, e.Message);
        }
    }

    // Scripts name a fresh folder for each run's report; the nearest folder that exists must be one this user can write.
    private static string? FolderProblem(string missingFolder)
    {
        var existing = Path.GetDirectoryName(missingFolder);
        while (existing is not null && FileKinds.Of(existing) == FileKind.Missing)
        {
            existing = Path.GetDirectoryName(existing);
        }

        if (existing is null || FileKinds.Of(PathLinks.Resolve(existing)) != FileKind.Directory)
        {
            return Describe(missingFolder, $"its folder cannot be made: '{Shorten(existing ?? missingFolder)}' is not a folder");
        }

        return FolderAccess.MayReadAndWrite(existing, out var denied)
            ? null
            : Describe(missingFolder, $"its folder cannot be made in '{Shorten(existing)}' ({denied})");
    }

    // A path of thousands of characters is still named, cut to what a line can show.
    private static string Describe(string path, string why) => $"--report: cannot write '{Shorten(path)}': {Shorten(why)}";

    private static string Shorten(string text) => text.Length > 160 ? text[..160] + "..." : text;
}
