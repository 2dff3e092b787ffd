/*
 * Runs the host headless, in process, against a temporary data folder holding one good level and
 * one damaged level. The outcome is read from three places: the exit code, the JSON report and the
 * text the host writes to its error writer. A second run with an unknown level name checks that a
 * bad request ends in an error code.
 */
using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>The host loads the player's own levels from the data folder at every start.</summary>
public sealed class UserLevelStartTests
{
    [Fact]
    public void ALevelOfThePlayersOwnCanBeAskedForAndADamagedOneIsOneWarningNotACrash()
    {
        using var temp = new TempDirectory();
        var data = temp.File("data");
        var levels = Path.Combine(data, "levels");
        Directory.CreateDirectory(levels);
        // A level is three files sharing one base name, so a copy of a shipped level under a new
        // name makes a valid one.
        foreach (var extension in new[] { ".json", ".surface", ".streets" })
        {
            File.Copy(Path.Combine(GameContent.DefaultDirectory(), "levels", "harlem" + extension), Path.Combine(levels, "mine" + extension));
        }

        // The JSON stops inside an array, so it cannot be parsed.
        File.WriteAllText(Path.Combine(levels, "torn.json"), "{ \"size\": [");
        // The damaged level is listed first: the good one loads only if the host carries on after
        // the failure.
        File.WriteAllText(Path.Combine(data, "levels.json"), "{ \"levels\": [\"torn\", \"mine\"] }");
        var options = new HostOptions { Headless = true, Frames = 30, DataDirectory = data, ReportPath = temp.File("report.json"), Level = "mine" };
        var error = new StringWriter();

        var exit = HostRunner.Run(options, GameSetupChoice.Create(options), error);

        Assert.Equal(ExitCodes.Ok, exit);
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal("mine", (string?)report["level"]);
        Assert.Equal(0, (int)report["exceptions"]!);
        // Single fails on a second line naming the file as well as on none.
        var warning = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("torn.json", StringComparison.Ordinal));
        Assert.Contains("left out", warning);

        // A level neither shipped nor the player's is still refused before anything starts.
        var refused = HostRunner.Run(options with { Level = "nowhere" }, GameSetupChoice.Create(options with { Level = "nowhere" }), error);
        Assert.Equal(ExitCodes.BadInput, refused);
    }
}
