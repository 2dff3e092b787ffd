using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Desktop.Rendering;

namespace ScrapSaucer.Desktop.Tests;

public sealed class PauseWindowTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("10")]
    public void A_window_that_never_had_focus_runs_on_and_an_open_pause_menu_stops_game_time_but_not_the_frames(string? openPauseAt)
    {
        DisplayAvailability.SkipWithoutDisplay();
        using var display = PrivateDisplay.Start();
        using var temp = new TempDirectory();
        var environment = new Dictionary<string, string?> { [HostControls.OpenPauseVariable] = openPauseAt };

        var run = DesktopProgram.Run(
            temp.Path,
            display.Environment(environment),
            "--frames", "120", "--window", "480x720", "--screenshot", temp.File("shot.png"),
            "--report", temp.File("report.json"), "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal(120, (int)report["frames"]!);
        // 120 frames at 60 per second take two seconds; paused at frame 10, the clock stopped below ten clamped frames.
        var seconds = (double)report["seconds"]!;
        Assert.True(openPauseAt is null ? seconds > 1.5 : seconds <= 1.0, $"game time {seconds} s");
        Assert.True(ImageStats.LuminanceVariance(temp.File("shot.png")) > 100.0, "the last frame should be drawn");
    }
}
