using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>--report is checked at start: a report that cannot be written must not cost a whole run to find out.</summary>
public static class ReportPathCheck
{
    /// <summary>Why the report could not be written there, or null.</summary>
    public static string? FindProblem(string path)
    {
        try
        {
            AtomicFileWriter.CheckWritable(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A path of thousands of characters is still named, cut to what a line can show.
            return $"--report: cannot write '{Shorten(path)}': {Shorten(e.Message)}";
        }
    }

    private static string Shorten(string text) => text.Length > 160 ? text[..160] + "..." : text;
}
