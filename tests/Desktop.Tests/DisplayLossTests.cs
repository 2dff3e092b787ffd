/*
 * Starts a private Xvfb, runs the game on it, kills the server mid-run and checks how the game
 * ends. The order matters: the server's socket must exist before the game starts, and the run log
 * must show a first frame before the server is killed, or the test would be about a failed start
 * instead. Standard error is read in the background from the start and awaited after the game has
 * ended. The finally block stops a server that is still running, then clears up its display files.
 */
using System.Diagnostics;
using System.Globalization;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>The X server goes away under a running window: the game says so, saves, reports and ends with exit 1.</summary>
public sealed class DisplayLossTests
{
    [Fact]
    public async Task Losing_the_display_ends_the_run_with_one_line_a_report_and_the_progress_saved()
    {
        Skips.When(OperatingSystem.IsWindows() || !File.Exists("/usr/bin/Xvfb"), "needs Xvfb to have a display to lose");
        using var temp = new TempDirectory();
        var display = FreeDisplay();
        using var server = Process.Start(new ProcessStartInfo("Xvfb", [":" + display.ToString(CultureInfo.InvariantCulture), "-screen", "0", "800x600x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            var socket = "/tmp/.X11-unix/X" + display.ToString(CultureInfo.InvariantCulture);
            // Up to 100 waits of 100 ms, so about ten seconds, for the socket to appear.
            for (var i = 0; i < 100 && !File.Exists(socket); i++)
            {
                Thread.Sleep(100);
            }

            Skips.Unless(File.Exists(socket), "the display server did not start");
            var data = temp.File("data");
            // The frame count is set very high so that the run ends because of the display and not
            // by itself.
            using var game = DesktopProgram.Start(
                temp.Path,
                new Dictionary<string, string?> { ["DISPLAY"] = ":" + display.ToString(CultureInfo.InvariantCulture) },
                "--autoplay", "--frames", "1000000", "--window", "400x600", "--data-dir", data, "--report", temp.File("report.json"));
            var error = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            Assert.True(RunLogWatch.WaitForLine(Path.Combine(data, "logs", "run.log"), "first frame stepped", game, TimeSpan.FromSeconds(90)), "the game never drew its first frame");
            Thread.Sleep(1000);

            server.Kill();
            server.WaitForExit();

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end when its display went away");
            Assert.Equal(1, game.ExitCode);
            var line = Assert.Single((await error).Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("scrap-saucer: lost the connection to the display", line, StringComparison.Ordinal);
            var report = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
            Assert.True((int)report["frames"]! > 0);
            Assert.True(File.Exists(Path.Combine(data, "progress.store")), "nothing was saved");
        }
        finally
        {
            // On the normal path the server is dead by now; this serves a skip or a failed
            // assertion before the kill.
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit();
            }

            XServerFiles.Remove(display);
        }
    }

    // A display number no server uses, so the test's server is the only one it stops.
    private static int FreeDisplay()
    {
        for (var n = 640; n < 700; n++)
        {
            // A lock file can be there without its socket, or the reverse, so a number counts as
            // free when both are absent.
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"))
            {
                return n;
            }
        }

        throw new InvalidOperationException("no free display number between :640 and :699");
    }
}
