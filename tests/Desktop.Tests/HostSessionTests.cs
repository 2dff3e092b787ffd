using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Desktop.Tests;

public sealed class HostSessionTests
{
    [Fact]
    public void The_frame_limit_quits_the_world_so_quit_and_disable_run_then_the_report_is_written()
    {
        using var temp = new TempDirectory();
        var calls = new List<string>();
        LifecycleProbe? probe = null;
        var setup = new DelegateSetup((_, _) =>
        {
            probe = new GameObject("probe").AddComponent<LifecycleProbe>();
            probe.Calls = calls;
        });

        var exit = HostRunner.Run(Headless(temp, frames: 10), setup, TextWriter.Null);

        Assert.Equal(ExitCodes.Ok, exit);
        Assert.Equal(new[] { "quit", "disable", "destroy" }, calls);
        Assert.Equal(10, probe!.Updates);
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal(10, (int)report["frames"]!);
        Assert.Equal("Probe", (string?)report["level"]);
    }

    [Fact]
    public void The_game_sees_each_frame_start_before_its_step_and_adds_its_own_report_figures()
    {
        using var temp = new TempDirectory();
        LifecycleProbe? probe = null;
        var updatesSeenAtFrameStart = new List<int>();
        var setup = new DelegateSetup((_, context) =>
        {
            probe = new GameObject("probe").AddComponent<LifecycleProbe>();
            context.FrameStarting += () => updatesSeenAtFrameStart.Add(probe.Updates);
            context.AddReportFigure("probeUpdates", () => probe.Updates);
        });

        HostRunner.Run(Headless(temp, frames: 3), setup, TextWriter.Null);

        Assert.Equal(new[] { 0, 1, 2 }, updatesSeenAtFrameStart);
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal(3, (int)report["probeUpdates"]!);
        Assert.Throws<ArgumentException>(() => setup.Context!.AddReportFigure("frames", () => 0));
    }

    [Fact]
    public void A_quit_asked_for_by_the_game_ends_the_run_cleanly_at_once()
    {
        using var temp = new TempDirectory();
        var calls = new List<string>();
        LifecycleProbe? probe = null;
        var setup = new DelegateSetup((world, context) =>
        {
            probe = new GameObject("probe").AddComponent<LifecycleProbe>();
            probe.Calls = calls;
            context.FrameStarting += () =>
            {
                if (probe.Updates == 4)
                {
                    world.RequestQuit();
                }
            };
        });

        var exit = HostRunner.Run(Headless(temp, frames: 100), setup, TextWriter.Null);

        Assert.Equal(ExitCodes.Ok, exit);
        Assert.Equal(new[] { "quit", "disable", "destroy" }, calls);
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal(5, (int)report["frames"]!);
    }

    [Fact]
    public void Exceptions_in_game_code_are_caught_counted_and_the_run_goes_on()
    {
        using var temp = new TempDirectory();
        var setup = new DelegateSetup((_, _) => new GameObject("probe").AddComponent<LifecycleProbe>().ThrowOnUpdate = true);
        var error = new StringWriter();

        var exit = HostRunner.Run(Headless(temp, frames: 12), setup, error);

        Assert.Equal(ExitCodes.Ok, exit);
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal(12, (int)report["exceptions"]!);
        Assert.Contains("12 exception(s)", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("probe failure", File.ReadAllText(System.IO.Path.Combine(temp.Path, "data", "logs", RunLog.FileName)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("content", ExitCodes.BadInput, "levels/one.json: days: must be positive")]
    [InlineData("data", ExitCodes.BadInput, "levels/one.json: field 'days' must be positive")]
    [InlineData("bug", ExitCodes.Failure, "the game failed to start: wiring is wrong")]
    public void A_failing_setup_ends_the_run_with_one_message_and_no_stack_trace(string problem, int expectedExit, string expectedMessage)
    {
        using var temp = new TempDirectory();
        var setup = new DelegateSetup((_, _) => throw (problem switch
        {
            "content" => new ContentException("levels/one.json", "days", "must be positive"),
            "data" => new InvalidDataException("levels/one.json: field 'days' must be positive"),
            _ => (Exception)new InvalidOperationException("wiring is wrong"),
        }));
        var error = new StringWriter();

        var exit = HostRunner.Run(Headless(temp, frames: 5), setup, error);

        Assert.Equal(expectedExit, exit);
        Assert.Contains(expectedMessage, error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Reset_progress_clears_the_saved_store_before_the_game_sees_it(bool reset, bool keyExpected)
    {
        using var temp = new TempDirectory();
        var dataDirectory = temp.File("data");
        new KeyValueStore(dataDirectory, _ => { }).SetInt("coins", 50);
        var setup = new DelegateSetup((_, _) => { });

        var exit = HostRunner.Run(Headless(temp, frames: 1) with { ResetProgress = reset }, setup, TextWriter.Null);

        Assert.Equal(ExitCodes.Ok, exit);
        Assert.Equal(keyExpected, setup.Context!.Progress.HasKey("coins"));
        Assert.Equal(dataDirectory, setup.Context.DataDirectory);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_host_steps_the_systems_in_the_game_worlds_order_with_its_analytics_writer_last(bool analytics)
    {
        using var temp = new TempDirectory();
        string[]? seen = null;
        var setup = new DelegateSetup((world, _) => seen = world.Systems.Select(s => s.GetType().Name).ToArray());

        HostRunner.Run(Headless(temp, frames: 1) with { AnalyticsEnabled = analytics }, setup, TextWriter.Null);

        var expected = GameWorld.Create().Systems.Select(s => s.GetType().Name).ToList();
        if (analytics)
        {
            expected.Add(nameof(Analytics.JsonLinesAnalytics));
        }

        Assert.Equal(expected, seen);
    }

    private static HostOptions Headless(TempDirectory temp, int frames) => new()
    {
        Headless = true,
        Frames = frames,
        DataDirectory = temp.File("data"),
        ReportPath = temp.File("report.json"),
    };
}
