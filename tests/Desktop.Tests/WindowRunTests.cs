using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Rendering;

namespace ScrapSaucer.Desktop.Tests;

public sealed class WindowRunTests
{
    [Theory]
    [InlineData(null, 200)]
    [InlineData("1280x720", 200)]
    // The first frame is stepped on the thread that built the world while the window opened; the rest of the run,
    // its end and its report included, is on the window's thread.
    [InlineData(null, 1)]
    public void A_window_run_draws_the_scene_writes_the_last_frame_and_exits_cleanly(string? window, int frames)
    {
        DisplayAvailability.SkipWithoutDisplay();
        using var display = PrivateDisplay.Start();
        using var temp = new TempDirectory();
        var args = new List<string>
        {
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autoplay", "--seed", "3",
            "--screenshot", temp.File("shot.png"), "--report", temp.File("report.json"), "--data-dir", temp.File("data"),
        };
        if (window is not null)
        {
            args.Add("--window");
            args.Add(window);
        }

        var run = DesktopProgram.Run(temp.Path, display.Environment(), args.ToArray());

        Assert.True(run.ExitCode == 0, run.ToString());
        var variance = ImageStats.LuminanceVariance(temp.File("shot.png"));
        Assert.True(variance is > 100.0, $"screenshot luminance variance {variance}: blank or missing");
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal(frames, (int)report["frames"]!);
        Assert.True(run.StandardError.Length == 0, run.ToString());
        Assert.Equal(0, (int)report["exceptions"]!);
        var machine = report["machine"]!;
        // A broken shader or a failed load shows up as a raylib warning.
        Assert.Equal(0, (int)machine["raylibWarnings"]!);
        Assert.True((double)machine["drawCallsPerFrame"]! > 0, report.ToJsonString());
        // Drawing allocates only when something new shows (a label's first bake, a grown buffer), never every frame.
        var allocating = (int)machine["steadyDrawAllocatingFrames"]!;
        Assert.True(allocating * 10 <= (int)machine["steadyStepFrames"]!, $"drawing allocated in {allocating} steady frames: {report.ToJsonString()}");
    }
}
