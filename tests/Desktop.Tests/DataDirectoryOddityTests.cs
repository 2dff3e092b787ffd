using System.Diagnostics;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>Odd things in the data directory: the run goes on with one line per problem, and still reports.</summary>
[Collection(ProgramCollection.Name)]
public sealed class DataDirectoryOddityTests
{
    [SkippableTheory]
    [InlineData("pipe", "not a regular file")]
    [InlineData("folder", "a folder, not a file")]
    public void Something_other_than_a_file_in_the_stores_place_is_refused_in_one_line_and_play_starts_from_defaults(string kind, string expected)
    {
        Skip.If(OperatingSystem.IsWindows(), "pipes in the file system are a Unix thing");
        using var temp = new TempDirectory();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        var store = Path.Combine(data, "progress.store");
        if (kind == "pipe")
        {
            RunTool("mkfifo", store);
        }
        else
        {
            Directory.CreateDirectory(store);
        }

        var run = DesktopProgram.Run(temp.Path, null, "--headless", "--frames", "30", "--report", temp.File("report.json"), "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.True(File.Exists(temp.File("report.json")));
        Assert.True(File.Exists(store), "the fresh store was not saved in the old one's place");
    }

    [SkippableFact]
    public void A_full_disk_is_warned_about_once_for_the_log_and_once_for_saves_and_play_goes_on()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to stand in for a full disk");
        using var temp = new TempDirectory();
        var data = temp.File("data");
        Directory.CreateDirectory(Path.Combine(data, "logs"));
        File.CreateSymbolicLink(Path.Combine(data, "logs", "run.log"), "/dev/full");
        // A folder where the store writes its next version: every save fails, as on a full disk.
        Directory.CreateDirectory(Path.Combine(data, "progress.store.tmp"));

        var run = DesktopProgram.Run(
            temp.Path, null, "--headless", "--autoplay", "--seed", "7", "--frames", "1300", "--report", temp.File("report.json"), "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line.Contains("cannot write the run log", StringComparison.Ordinal));
        Assert.Single(lines, line => line.Contains("Could not save progress", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", run.StandardError, StringComparison.Ordinal);
        var report = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal(1300, (int)report["frames"]!);
        Assert.True((int)report["partsDelivered"]! > 0, "play stopped");
    }

    private static void RunTool(string tool, params string[] args)
    {
        using var process = Process.Start(tool, args);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
