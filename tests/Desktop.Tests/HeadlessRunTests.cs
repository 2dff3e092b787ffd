using System.Diagnostics;
using System.Text.Json.Nodes;

namespace ScrapSaucer.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void Headless_runs_with_one_seed_report_the_same_apart_from_the_machine()
    {
        using var temp = new TempDirectory();

        var first = RunHeadless(temp, "a.json", seed: 42);
        var second = RunHeadless(temp, "b.json", seed: 42);
        var otherSeed = RunHeadless(temp, "c.json", seed: 43);

        Assert.Equal(WithoutMachine(first), WithoutMachine(second));
        Assert.Equal(900, (int)first["frames"]!);
        Assert.Equal(15.0, (double)first["seconds"]!, 3);
        Assert.Equal("downtown", (string?)first["level"]);
        Assert.Equal(1, (int)first["levelNumber"]!);
        // The bot has been at work: it broke something and carried parts.
        Assert.True((int)first["buildingsBroken"]! > 0);
        Assert.True((int)first["partsCollected"]! > 0);
        foreach (var figure in new[] { "daysCompleted", "partsDelivered", "coins", "upgradesBought" })
        {
            Assert.NotNull(first[figure]);
        }

        // No level is finished in 15 seconds: the list of level times is there and empty.
        Assert.Empty(first["levelSeconds"]!.AsArray());
        Assert.Contains((string?)first["surface"], new[] { "TARMAC", "GRASS" });
        Assert.Equal(0, (int)first["exceptions"]!);
        Assert.NotNull(first["machine"]!["wallSeconds"]);
        // The seed reaches the world: another one lays the city out differently.
        Assert.NotEqual((string?)first["worldDigest"], (string?)otherSeed["worldDigest"]);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_quit_signal_ends_the_run_cleanly_saving_and_writing_the_report(string signal)
    {
        using var temp = new TempDirectory();
        using var process = DesktopProgram.Start(temp.Path, "--headless", "--max-fps", "0", "--report", temp.File("report.json"), "--data-dir", temp.File("data"));
        // The game is past its start once its first frame is logged; a signal before that tests nothing.
        Assert.True(
            RunLogWatch.WaitForLine(System.IO.Path.Combine(temp.Path, "data", "logs", "run.log"), "first frame stepped", process, TimeSpan.FromSeconds(60)),
            "the game never logged its first frame");

        using (var kill = Process.Start("kill", new[] { "-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
        {
            kill.WaitForExit();
        }

        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), $"the program did not quit on SIG{signal}");
        Assert.Equal(0, process.ExitCode);
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.True((int)report["frames"]! > 0);
        Assert.True(File.Exists(System.IO.Path.Combine(temp.Path, "data", "progress.store")), "nothing was saved on the way out");
    }

    private static JsonNode RunHeadless(TempDirectory temp, string reportName, int seed)
    {
        var run = DesktopProgram.Run(
            temp.Path,
            null,
            "--headless", "--autoplay", "--frames", "900", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--report", temp.File(reportName), "--data-dir", temp.File("data-" + reportName));
        Assert.True(run.ExitCode == 0, run.ToString());
        return JsonNode.Parse(File.ReadAllText(temp.File(reportName)))!;
    }

    private static string WithoutMachine(JsonNode report)
    {
        var copy = report.DeepClone().AsObject();
        copy.Remove("machine");
        return copy.ToJsonString();
    }
}
