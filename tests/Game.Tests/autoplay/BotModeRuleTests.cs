using ScrapSaucer.Game.Autoplay;

namespace ScrapSaucer.Game.Tests.Autoplay;

/// <summary>The bot's mode from the errand it is on and what it sees.</summary>
public class BotModeRuleTests
{
    /// <summary>
    /// Seen: screen (a screen took the frame), full (no free slot), carrying (parts in the stack), tutorial (its
    /// first step), shop (a visit is due and affordable), visited (the last visit just ended), nothing (the search
    /// this frame found nothing).
    /// </summary>
    [Theory]
    [InlineData(BotMode.Collect, "screen", BotMode.Screens)]
    [InlineData(BotMode.Unload, "screen full carrying", BotMode.Screens)]
    [InlineData(BotMode.Collect, "full carrying", BotMode.Unload)]
    [InlineData(BotMode.Shop, "full carrying", BotMode.Unload)] // a stack filled on the way to the plate is emptied first
    [InlineData(BotMode.Collect, "full", BotMode.Collect)] // slots taken by parts still flying in: wait for them
    [InlineData(BotMode.Collect, "full carrying tutorial", BotMode.Collect)] // the tutorial wants the full hold to meet one more part
    [InlineData(BotMode.Collect, "full carrying tutorial nothing", BotMode.Unload)]
    [InlineData(BotMode.Unload, "full carrying tutorial", BotMode.Unload)]
    [InlineData(BotMode.Unload, "carrying", BotMode.Unload)] // an unload runs until the stack is empty
    [InlineData(BotMode.Unload, "full", BotMode.Unload)]
    [InlineData(BotMode.Unload, "", BotMode.Collect)]
    [InlineData(BotMode.Unload, "shop", BotMode.Shop)]
    [InlineData(BotMode.Collect, "shop", BotMode.Shop)]
    [InlineData(BotMode.Collect, "carrying shop", BotMode.Collect)] // never shops with a load
    [InlineData(BotMode.Shop, "carrying", BotMode.Shop)] // parts picked up on the way do not end a visit
    [InlineData(BotMode.Shop, "", BotMode.Shop)]
    [InlineData(BotMode.Shop, "visited", BotMode.Collect)]
    [InlineData(BotMode.Collect, "carrying nothing", BotMode.Unload)] // nothing left to take: deliver what is held
    [InlineData(BotMode.Collect, "nothing", BotMode.Collect)]
    public void The_mode_follows_from_the_errand_and_the_situation(BotMode errand, string seen, BotMode expected)
    {
        var words = seen.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var unknown = words.Except(["screen", "full", "carrying", "tutorial", "shop", "visited", "nothing"]).ToList();
        Assert.True(unknown.Count == 0, $"unknown words: {string.Join(", ", unknown)}");
        var situation = new BotSituation(
            ScreenUp: words.Contains("screen"),
            HoldFull: words.Contains("full"),
            Carrying: words.Contains("carrying"),
            TutorialAsksForParts: words.Contains("tutorial"),
            ShopWanted: words.Contains("shop"),
            ShopVisitOver: words.Contains("visited"),
            NothingToCollect: words.Contains("nothing"));

        Assert.Equal(expected, BotModeRule.Next(errand, situation));
    }
}
