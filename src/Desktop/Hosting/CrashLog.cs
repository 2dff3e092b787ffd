using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The details of a fault of the host, written into the data directory's own logs folder.</summary>
public static class CrashLog
{
    public const string FileName = "crash.log";

    /// <summary>Writes the details and returns where they went, or says why they could not be written.</summary>
    public static string Write(string logDirectory, Exception fault)
    {
        var path = Path.Combine(logDirectory, FileName);
        try
        {
            SafeFolder.Ensure(logDirectory, _ => { });
            // Replaces whatever stands there (a link is replaced, not followed), and never waits on a pipe.
            new AtomicFileWriter(_ => { }).Write(path, System.Text.Encoding.UTF8.GetBytes(fault.ToString()));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }
    }
}
