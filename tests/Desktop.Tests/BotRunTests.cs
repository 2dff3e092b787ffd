/*
 * Checks what the bot achieved in headless play-throughs that the shared class fixture started
 * together. Each test awaits its own run by name, requires exit code 0, and then reads
 * report.json, and for the tutorial run also the analytics file, from that run's folder. The
 * fixture owns those folders, so the tests must not dispose them.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace ScrapSaucer.Desktop.Tests;

public sealed class BotRunTests(BotRunBatch runs) : IClassFixture<BotRunBatch>
{
    public static TheoryData<string> Levels => new(BotRunBatch.Levels);

    [Fact]
    public async Task The_bot_on_a_fresh_data_directory_finishes_the_tutorial_and_buys_a_unit_and_a_skin()
    {
        var (run, temp) = await runs.Finished(BotRunBatch.FromTheStart);

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal(0, (int)report["exceptions"]!);
        Assert.Equal(4, (int)report["tutorialStepsCompleted"]!);
        Assert.True((int)report["skinsOwned"]! >= 1, report.ToJsonString());
        Assert.True((int)report["units"]! >= 1, report.ToJsonString());
        // The bot wears what it bought, not the look every saucer starts in.
        Assert.NotEqual("UFO1", (string?)report["skin"]);

        // Reduces the analytics to the tutorial events in file order. A step number is added only
        // when the arguments carry one, which is why the starts read "TutorialStepStarted 1" and
        // the completions stand bare.
        var analytics = File.ReadAllLines(Path.Combine(temp.File("fresh"), "analytics.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .Where(e => ((string)e["operation"]!).StartsWith("TutorialStep", StringComparison.Ordinal))
            .Select(e => (string)e["operation"]! + (e["arguments"]!["step"] is { } step ? " " + ((int)step).ToString(CultureInfo.InvariantCulture) : string.Empty));
        Assert.Equal(
            new[]
            {
                "TutorialStepStarted 1", "TutorialStepCompleted", "TutorialStepStarted 2", "TutorialStepCompleted",
                "TutorialStepStarted 3", "TutorialStepCompleted", "TutorialStepStarted 4", "TutorialStepCompleted",
            },
            analytics);
    }

    // A new player starting at any level finishes it in two to five minutes of game time: no lock, quota or
    // growth of a later level leaves them stuck.
    [Theory]
    [MemberData(nameof(Levels))]
    public async Task The_bot_starting_fresh_at_a_level_finishes_it_in_two_to_five_minutes(string level)
    {
        var (run, temp) = await runs.Finished(level);

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        var seconds = report["levelSeconds"]!.AsArray();
        Assert.True(seconds.Count >= 1, report.ToJsonString());
        // Only the first finished level counts, as the run may go on into later ones. The bounds,
        // 90 to 330 seconds, are half a minute wider at each end than the two to five minutes of
        // the name.
        Assert.InRange((double)seconds[0]!, 90d, 330d);
    }
}
