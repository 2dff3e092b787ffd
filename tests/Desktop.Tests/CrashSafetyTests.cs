/*
 * Compares two headless bot runs with the same seed: one stops normally a frame before the crash,
 * the other is made to fail at the crash frame and is then restarted on its own data directory.
 * The comparison relies on equal seeds playing out equally up to that frame.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>A run killed at a frame, restarted: what it saved must be what it had at the end of the frame before.</summary>
public sealed class CrashSafetyTests
{
    private static readonly string[] SavedFigures = ["coins", "upgradeLevels", "savedDay", "levelNumber"];

    [Theory]
    // Coins earned and upgrades bought on day 1; later, day 2 begun with more upgrades.
    [InlineData(1300)]
    [InlineData(3600)]
    public void A_restart_after_a_crash_at_frame_N_shows_the_progress_of_frame_N_minus_1(int crashFrame)
    {
        using var temp = new TempDirectory();
        // For a crash at frame 1300 this run ends after 1299 frames, which gives the figures the
        // restart must show.
        var before = Run(temp, "before", "--frames", Text(crashFrame - 1));

        var crashed = DesktopProgram.Run(
            temp.Path, null, "--headless", "--autoplay", "--seed", "7", "--fail-at-frame", Text(crashFrame),
            "--report", temp.File("crashed.json"), "--data-dir", temp.File("crashed"));
        Assert.True(crashed.ExitCode != 0, crashed.ToString());
        Assert.False(File.Exists(temp.File("crashed.json")), "a crashed run wrote its report");

        // Reuses the crashed run's data directory and plays a single frame, just enough to load
        // the save and report it.
        var restarted = Run(temp, "crashed", "--frames", "1", "--report", temp.File("restarted.json"));

        // Guards against an empty pass: with nothing earned or bought, a lost save would match as
        // well.
        Assert.True((int)before["coins"]! > 0, "the bot earned nothing before the crash: pick another frame");
        Assert.True((int)before["upgradeLevels"]!["speed"]! > 0, "the bot bought nothing before the crash: pick another frame");
        foreach (var figure in SavedFigures)
        {
            // A deep comparison is needed because upgradeLevels is an object, not a single number.
            Assert.True(JsonNode.DeepEquals(before[figure], restarted[figure]), $"{figure}: {before[figure]} before the crash, {restarted[figure]} after");
        }
    }

    /// <summary>
    /// A caller's --report path is read back out of its arguments; otherwise the report is named
    /// after the data directory.
    /// </summary>
    private static JsonNode Run(TempDirectory temp, string dataName, params string[] args)
    {
        var report = args.Contains("--report") ? args[Array.IndexOf(args, "--report") + 1] : temp.File(dataName + ".json");
        var all = new List<string> { "--headless", "--autoplay", "--seed", "7", "--data-dir", temp.File(dataName) };
        all.AddRange(args);
        if (!args.Contains("--report"))
        {
            all.AddRange(["--report", report]);
        }

        var run = DesktopProgram.Run(temp.Path, null, all.ToArray());
        Assert.True(run.ExitCode == 0, run.ToString());
        return JsonNode.Parse(File.ReadAllText(report))!;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
