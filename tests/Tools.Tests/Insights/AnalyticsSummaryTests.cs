using System.Text.Json;
using ScrapSaucer.Tools.Insights;

namespace ScrapSaucer.Tools.Tests.Insights;

public sealed class AnalyticsSummaryTests
{
    private static PlaySummary Summary(params string[] files) =>
        PlaySummaryBuilder.Build(AnalyticsLogReader.Read(files), LevelNames.From(ToolRun.RepositoryContent()).Of);

    public static TheoryData<string[]> BothOrders => new()
    {
        { [InsightsFixture.Rotated, InsightsFixture.Current] },
        { [InsightsFixture.Current, InsightsFixture.Rotated] },
    };

    [Theory]
    [MemberData(nameof(BothOrders))]
    public void TwoSessionsOverARotatedFileGiveTheFunnelLevelsDaysPurchasesAndCoinsInEitherFileOrder(string[] files)
    {
        var summary = Summary(files);

        Assert.Equal(2, summary.Sessions);
        Assert.Equal(4, summary.BadLines);
        Assert.Equal(1, summary.DuplicateLines);
        // Session b2 enters step 1 and never finishes it: its completion line has no session.
        Assert.Equal([new FunnelStep(1, 2, 1), new FunnelStep(2, 1, 0)], summary.Funnel);
        // downtown: 100 s (a1), 120 s (b2), then 90 s when b2 plays it again; suburbs only by a1, in 50 s.
        Assert.Equal([new LevelFigures(1, "downtown", 3, 3, 100), new LevelFigures(2, "suburbs", 1, 1, 50)], summary.Levels);
        // b2 met a lowered quota with 8 of its 10 parts, in 40 s; a1 took 60 s.
        Assert.Equal([new DayFigures(1, "downtown", 1, 2, 2, 10, 18, 50)], summary.Days);
        Assert.Equal([new PurchaseCount("Speed", 1, 2)], summary.Purchases.Upgrades);
        Assert.Equal([new PurchaseCount("UFO2", 1, 1)], summary.Purchases.Skins);
        Assert.Equal(new CoinFigures(300, 1, 250, 2), summary.Coins);
    }

    [Fact]
    public void JsonHasTheFunnelTheNamedLevelsWithMediansAndThePurchases()
    {
        var run = ToolRun.Of("analytics-summary", InsightsFixture.Current, InsightsFixture.Rotated, "--json", "--content", ToolRun.RepositoryContent());

        Assert.Equal(0, run.ExitCode);
        using var json = JsonDocument.Parse(run.Output);
        var root = json.RootElement;
        Assert.Equal(4, root.GetProperty("badLines").GetInt32());
        Assert.Equal(2, root.GetProperty("funnel")[0].GetProperty("sessions").GetInt32());
        var level = root.GetProperty("levels")[0];
        Assert.Equal("downtown", level.GetProperty("name").GetString());
        Assert.Equal(3, level.GetProperty("completions").GetInt32());
        Assert.Equal(100, level.GetProperty("medianSeconds").GetDouble());
        Assert.Equal("Speed", root.GetProperty("purchases").GetProperty("upgrades")[0].GetProperty("itemId").GetString());
        Assert.Equal("UFO2", root.GetProperty("purchases").GetProperty("skins")[0].GetProperty("itemId").GetString());
        // The bad lines are named on standard error, so JSON on standard output stays clean.
        Assert.Contains("skipped analytics.jsonl:7: \"session\" is missing", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTextNamesEachPartOfTheSummary()
    {
        var run = ToolRun.Of("analytics-summary", InsightsFixture.Rotated, InsightsFixture.Current);

        Assert.Equal(0, run.ExitCode);
        foreach (var expected in new[] { "2 sessions; 4 bad and 1 duplicate", "step 1        2 reached      1 completed", "downtown", "100.00 s", "Speed", "skin UFO2", "earned 300", "spent  250" })
        {
            Assert.Contains(expected, run.Output, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(1, "a")]
    [InlineData(2, "b")]
    // Past its end the game plays the list again from the top.
    [InlineData(3, "a")]
    [InlineData(0, "level 0")]
    public void LevelNumbersAreNamedFromTheLevelList(int number, string expected)
    {
        using var scratch = new ScratchFolder();
        scratch.File("levels.json", "{ \"levels\": [\"a\", \"b\"] }");

        Assert.Equal(expected, LevelNames.From(scratch.Path).Of(number));
        Assert.Equal("level " + number, LevelNames.None.Of(number));
    }
}
