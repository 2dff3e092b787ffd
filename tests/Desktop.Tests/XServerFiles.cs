using System.Globalization;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>
/// A test's X server is stopped with a kill, which leaves its lock file and socket behind; left there, every run would
/// take one more display number until none is free.
/// </summary>
internal static class XServerFiles
{
    /// <summary>Removes the lock and socket of display <paramref name="number"/>, whose server the caller has stopped.</summary>
    public static void Remove(int number)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        File.Delete($"/tmp/.X{text}-lock");
        File.Delete($"/tmp/.X11-unix/X{text}");
    }
}
