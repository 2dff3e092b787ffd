/*
 * Follows milestone progress from a RunFigures call to the tracker's count, the analytics line and
 * the plate on screen. The store is seeded just below a goal before the game starts, so that a few
 * calls are enough to cross it. Starting a second game on the same store plays the part of a
 * restart, after which the totals must still be there and a reached milestone must stay quiet.
 */
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Skins;
using ScrapSaucer.Game.Tests.LevelMap;

namespace ScrapSaucer.Game.Tests.Milestones;

public class MilestoneTests
{
    [Fact]
    public void CountsGrowFromPlayAreKeptOverARestartAndEachMilestoneIsReachedReportedAndCelebratedOnce()
    {
        var store = new MemoryKeyValueStore();
        // Two short of the goal of 25: the first call below gives 24 and is not enough, the second
        // reaches the goal and the third goes one past it.
        store.SetInt("Milestone.Count.BuildingsBroken", 23);
        var sdk = new RecordingAnalyticsSdk();
        var first = ProgressPlay.Start(store, sdk);
        var tracker = first.Services.Screens.Tracker;
        var wrecker = MilestoneList.All.Single(m => m.Id == "Wrecker");

        RunFigures.BuildingBroken();
        Assert.False(MilestoneTracker.IsReached(wrecker));
        Assert.Equal(24, tracker.ProgressOf(wrecker));
        RunFigures.BuildingBroken();
        RunFigures.BuildingBroken();
        Assert.True(MilestoneTracker.IsReached(wrecker));
        // Progress stops at the goal. Three calls have brought the total to 26, as the second
        // start reads, but the milestone shows 25.
        Assert.Equal(25, tracker.ProgressOf(wrecker));
        Assert.Equal(["MilestoneReached Wrecker 1"], sdk.Lines().Where(l => l.StartsWith("Milestone", StringComparison.Ordinal)));
        Assert.Same(wrecker, first.Services.Screens.MilestonePlate.Showing);
        first.Services.MoneyCounter.AddMoney(40);
        // The totals read after the restart must be in the store by the time this returns.
        first.World.Quit();

        sdk.Clear();
        var second = ProgressPlay.Start(store, sdk);
        var again = second.Services.Screens.Tracker;
        Assert.Equal(26, again.Total(MilestoneMeasure.BuildingsBroken));
        // A lower bound, so that coins earned in some other way during the run do not matter.
        Assert.True(again.Total(MilestoneMeasure.CoinsEarned) >= 40);
        // This takes the total to 27, past a goal reached before the restart, so neither an
        // analytics line nor a plate may follow.
        RunFigures.BuildingBroken();
        Assert.DoesNotContain(sdk.Lines(), l => l.StartsWith("Milestone", StringComparison.Ordinal));
        Assert.Null(second.Services.Screens.MilestonePlate.Showing);
    }

    [Fact]
    public void MilestonesReachedTogetherAreCelebratedOneAfterAnotherAndTheListShowsThem()
    {
        var store = new MemoryKeyValueStore();
        // Every look bought; the starting one is never stored, as no purchase of it happens.
        foreach (var skin in Enum.GetValues<UFOSkins>())
        {
            if (skin != UFOSkins.UFO1)
            {
                store.SetInt(skin.ToString(), 1);
            }
        }

        // One purchase short of Tinkerer. With the looks stored above, Wardrobe is due as well, so
        // a single UpgradeBought leaves two milestones to celebrate.
        store.SetInt("Milestone.Count.UpgradesBought", 24);
        var play = ProgressPlay.Start(store, new RecordingAnalyticsSdk());
        var screens = play.Services.Screens;
        var plate = screens.MilestonePlate;

        RunFigures.UpgradeBought();
        screens.Tracker.CheckAll();
        Assert.Equal("Tinkerer", plate.Showing?.Id);
        // The plate holds one milestone at a time, so Wardrobe may appear only in a later step,
        // and after it the plate must empty.
        Assert.True(play.StepUntil(() => plate.Showing?.Id == "Wardrobe", 600), "the second plate should follow the first");
        Assert.True(play.StepUntil(() => plate.Showing is null, 600));

        screens.Stack.Open(screens.Milestones);
        var rows = screens.Milestones._rows;
        Assert.Equal(MilestoneList.All.Length, rows.Count);
        // A reached milestone shows DONE! in place of its numbers; the others show progress and
        // goal.
        Assert.Equal("DONE!", rows.Single(r => r.Milestone.Id == "Wardrobe").Count.Value);
        Assert.Equal("0 / 25", rows.Single(r => r.Milestone.Id == "Wrecker").Count.Value);
        Assert.Equal("0 / 7", rows.Single(r => r.Milestone.Id == "GrandTour").Count.Value);
    }
}
