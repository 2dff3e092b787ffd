namespace ScrapSaucer.Desktop.Tests;

/// <summary>Waits for a running program to write a line to its run log (the log is flushed per line).</summary>
public static class RunLogWatch
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);

    /// <summary>True once <paramref name="path"/> holds a line containing <paramref name="text"/>; false when the program ends first or time runs out.</summary>
    public static bool WaitForLine(string path, string text, System.Diagnostics.Process process, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (Contains(path, text))
            {
                return true;
            }

            if (process.WaitForExit(Poll))
            {
                return Contains(path, text);
            }
        }

        return false;
    }

    private static bool Contains(string path, string text)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }
}
