/*
 * Plants a symbolic link or a named pipe where the crash log goes, writes the log, and checks that
 * the details end up at that path while the link's target keeps its text.
 */
using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop.Tests;

public sealed class CrashLogTests
{
    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    public void The_details_replace_whatever_was_planted_in_their_place_without_following_or_waiting_on_it(string planted)
    {
        Skips.When(OperatingSystem.IsWindows(), "links and pipes are planted the Unix way here");
        using var temp = new TempDirectory();
        var logs = temp.File("logs");
        Directory.CreateDirectory(logs);
        var victim = temp.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        var path = Path.Combine(logs, CrashLog.FileName);
        if (planted == "link")
        {
            File.CreateSymbolicLink(path, victim);
        }
        else
        {
            // Opening a pipe with nobody at the other end blocks, so a log written into it,
            // instead of replacing it, would hang the test.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])!;
            mkfifo.WaitForExit();
        }

        var written = CrashLog.Write(logs, new InvalidOperationException("boom"));

        Assert.Equal(path, written);
        Assert.Contains("boom", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Equal("keep me", File.ReadAllText(victim));
    }
}
