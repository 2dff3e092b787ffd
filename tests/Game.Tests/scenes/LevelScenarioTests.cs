/*
 * Plays stretches of the game through the fixture: breaking, collecting and delivering, catching
 * people, filling the stack, buying strength, and going through the days to the next level. Each
 * test makes its own fixture, sometimes over a store filled beforehand as saved progress. FlyTo
 * moves the saucer, StepUntil waits for an effect, and the results are read from the services,
 * RunFigures and Statistics. The test of the days skips the flying and feeds the quota straight to
 * the day filler.
 */
using System.Numerics;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Scenes;

public class LevelScenarioTests
{
    [Fact]
    public void BreakingCollectingAndDeliveringPaysCoinsAndFillsTheQuotaInBatches()
    {
        var play = new PlayFixture();
        var building = play.World.FindFirstObjectOfType<Building>()!;
        Assert.True(play.FlyTo(building.Transform.Position));
        Assert.True(play.StepUntil(() => building.IsBroken, 120));
        foreach (var part in building._partsParent.GetComponentsInChildrenList<Part>())
        {
            // A full stack is all this loop is after, so the remaining parts are left alone.
            if (!play.Magnet.CanStack)
            {
                break;
            }

            if (part.CanMagnet)
            {
                // The result is not checked: a missed part does no harm, because the full stack is
                // asserted after the loop.
                play.FlyTo(part.Transform.Position, within: 0.4f, maxFrames: 300);
            }
        }

        Assert.True(play.StepUntil(() => play.Magnet.IsHaveElements && !play.Magnet.CanStack, 120), "the stack never filled");
        // Read before the flight to the trash, so it is the fixed target for the parts delivered,
        // the batches and the coins.
        var carried = RunFigures.Of(play.World).PartsCollected;
        var fill = play.Services.DayFiller._fill;

        var trash = play.World.FindFirstObjectOfType<Trash>()!;
        var delivered = new List<int>();
        play.FlyTo(trash.Transform.Position);
        var figures = RunFigures.Of(play.World);
        var last = figures.PartsDelivered;
        // Each rise in the delivered count between two steps is noted as one batch: a count going
        // 0, 10, 14 gives batches of 10 and 4. The loop ends when everything carried has arrived
        // or after 600 rounds.
        for (var i = 0; i < 600 && figures.PartsDelivered < carried; i++)
        {
            play.StepFrames();
            if (figures.PartsDelivered != last)
            {
                delivered.Add(figures.PartsDelivered - last);
                last = figures.PartsDelivered;
            }
        }

        Assert.Equal(carried, figures.PartsDelivered);
        Assert.All(delivered, batch => Assert.InRange(batch, 1, 10));
        // The match is exact, so the counter must hold the pay for these parts and nothing else.
        Assert.Equal(carried * play.Content.Balance.PartCoins, play.Services.MoneyCounter.CurrentValue);
        Assert.True(fill.SizeDelta.X > 0f);
        Assert.True(play.Magnet.CanStack);
    }

    [Fact]
    public void PeopleRunFromABrokenBuildingAndTheMagnetTakesThem()
    {
        var play = new PlayFixture();
        var people = new List<Human>();
        // Not every building has to release people, so the nearest ones are broken in turn until
        // someone is found.
        foreach (var building in BuildingsByDistance(play))
        {
            play.FlyTo(building.Transform.Position);
            play.StepUntil(() => building.IsBroken, 120);
            play.World.FindObjectsOfType(people);
            if (people.Count > 0)
            {
                break;
            }
        }

        Assert.NotEmpty(people);
        var person = people[0];
        // People are immune for a moment after they appear, and only a fresh touch takes them: back off, then chase.
        play.FlyTo(play.Player.Transform.Position + new System.Numerics.Vector3(0f, 0f, -9f));
        play.StepFrames(30);
        var taken = play.StepUntil(() =>
        {
            // One frame per call makes the saucer aim anew at the person's current position each
            // time; a single long flight would head for a place the person has already left.
            play.FlyTo(person.Transform.Position, within: 0.3f, maxFrames: 1);
            return !person.GameObject.ActiveSelf;
        }, 900);
        Assert.True(taken, "the magnet never took the person");
    }

    [Fact]
    public void AFullStackRaisesOnFullAndShowsTheFullPlate()
    {
        var play = new PlayFixture();
        var full = 0;
        // Subscribed before the first flight, so a stack that fills early is counted too.
        play.Magnet.OnFull += () => full++;
        // Inactive objects are included so that the plate is found even while it is hidden.
        var fullPlate = play.World.FindFirstObjectOfType<FullPlate>(includeInactive: true)!;
        foreach (var building in BuildingsByDistance(play))
        {
            play.FlyTo(building.Transform.Position);
            if (play.StepUntil(() => full > 0, 240))
            {
                break;
            }
        }

        Assert.True(full > 0);
        Assert.True(fullPlate.IsShow);
    }

    [Fact]
    public void ALockedBuildingRefusesThenOpensAfterAStrengthPurchaseThroughTheRowButton()
    {
        var store = new MemoryKeyValueStore();
        // The store is filled before the fixture is made, because the game reads its progress as
        // it starts. Day 2 brings a building with a lock sign, and 200 coins pay for the strength
        // upgrade.
        store.SetInt("CurrentDay", 2);
        store.SetInt("Money", 200);
        var play = new PlayFixture(store);
        var locked = play.World.FindFirstObjectOfType<Building>() is not null
            ? FindLocked(play)
            : null;
        Assert.NotNull(locked);
        play.FlyTo(locked!.Transform.Position);
        // The saucer hovers over the building for 60 frames, so the check below shows a refusal
        // and not just a lack of time.
        play.StepFrames(60);
        Assert.False(locked.IsBroken);

        var plate = play.World.FindFirstObjectOfType<UpgradePlate>()!;
        play.FlyTo(plate.Transform.Position, within: 0.5f);
        Assert.True(play.StepUntil(() => play.Services.UpgradeCanvas.GameObject.ActiveSelf, 120), "standing on the plate did not open the upgrades");
        play.StepFrames(40);
        // Button 1 is the strength row. The purchase must show both in the live upgrader and in
        // the saved index.
        play.Press(play.Services.BuyButtons[1]);
        Assert.Equal(1, play.Services.AllUpgrades.StrengthUpgrader.CurrentUpgradeIndex);
        Assert.Equal(1, Statistics.GetUpgradeIndex<StrengthUpgrade>());

        play.Press(play.Services.UpgradeExitButton);
        // The sign does not have to vanish in the frame of the purchase; the building is visited
        // again only once it is gone.
        Assert.True(play.StepUntil(() => !locked._lockUI!.GameObject.ActiveSelf, 120), "the lock sign never retired");
        play.FlyTo(locked.Transform.Position);
        Assert.True(play.StepUntil(() => locked.IsBroken, 120));
    }

    [Fact]
    public void MeetingTheQuotaOffersTheNextDayAndTheLastDayWinsAndMovesOnToTheNextLevel()
    {
        var play = new PlayFixture();
        // Taken when the fixture is ready, which is later than the start of the first day, so it
        // gives the lower bound for the level's time.
        var ready = play.World.Time.TimeAsDouble;
        var mainCanvas = play.Services.MainCanvas;
        DeliverQuota(play, play.Content.Levels["downtown"].Days[0].Quota);
        Assert.True(mainCanvas._nextDayButtonPlate.IsShow);
        Assert.False(play.Services.WinCanvas.GameObject.ActiveSelf);

        play.StepFrames(30);
        play.Press(mainCanvas.NextDayButton);
        Assert.Equal(2, play.DaySetter.CurrentDay);
        Assert.Equal(2, Statistics.CurrentDayIndex);

        var days = play.Content.Levels["downtown"].Days;
        for (var d = 1; d < days.Length; d++)
        {
            // d counts from 0, and day 2 (d = 1) was already begun by the press above. The button
            // is therefore pressed here from d = 2 on; with three days that is once.
            if (d > 1)
            {
                play.StepFrames(30);
                play.Press(mainCanvas.NextDayButton);
            }

            play.StepFrames(240);
            DeliverQuota(play, days[d].Quota);
        }

        Assert.True(play.Services.WinCanvas.GameObject.ActiveSelf);
        // Winning the last day puts the saved day back to 0, so no finished day is carried into
        // the next level.
        Assert.Equal(0, Statistics.CurrentDayIndex);
        // The level's time runs from its first day, which began after the load wait and before the fixture was ready.
        var won = play.World.Time.TimeAsDouble;
        var seconds = Assert.Single(RunFigures.Of(play.World).LevelSeconds);
        // If the load wait is 2 s, the fixture is ready at 3 s and the win comes at 20 s, the
        // level must have taken between 17 and 18 s.
        Assert.InRange(seconds, won - ready, won - play.Content.Balance.LevelLoadWait);
        play.StepFrames(120);
        var coinsBeforeBonus = play.Services.MoneyCounter.CurrentValue;
        Assert.InRange(coinsBeforeBonus, 500, 999);

        play.Press(play.Services.NextLevelButton);
        // The second press must change nothing: the game still goes to the second level, and the
        // level number is 2, not 3.
        play.Press(play.Services.NextLevelButton);
        var next = play.Content.LevelNames[1];
        Assert.True(play.StepUntil(() => play.World.Scenes.ActiveScene?.Name == next, 120));
        Assert.Equal(next, Statistics.CurrentLevelName);
        Assert.Equal(2, Statistics.CurrentLevelNumber);
        Assert.True(mainCanvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARestartInTheMiddleOfDayTwoBeginsDayTwoAgain()
    {
        var store = new MemoryKeyValueStore();
        // Saved days count from 1, so 2 means the day at index 1, and that day alone is active
        // among the three checked below.
        store.SetInt("CurrentDay", 2);
        var play = new PlayFixture(store);

        Assert.Equal(2, play.DaySetter.CurrentDay);
        Assert.Equal(2, store.GetInt("CurrentDay"));
        var days = play.DaySetter._days;
        Assert.False(days[0].GameObject.ActiveSelf);
        Assert.True(days[1].GameObject.ActiveSelf);
        Assert.False(days[2].GameObject.ActiveSelf);
        Assert.Equal(0f, play.Services.DayFiller._fill.SizeDelta.X);
    }

    /// <summary>
    /// Meets a day's quota without flying or a magnet. All parts are added within one frame, and
    /// the step afterwards lets the game react before the caller looks at the canvases.
    /// </summary>
    private static void DeliverQuota(PlayFixture play, int quota)
    {
        // The trash's own delivery step, once per part, as the collector calls it.
        for (var i = 0; i < quota; i++)
        {
            play.Services.DayFiller.AddPart();
        }

        play.StepFrames();
    }

    /// <summary>
    /// A building counts as locked while its lock sign exists and is active; the result is null
    /// when there is none.
    /// </summary>
    private static Building? FindLocked(PlayFixture play)
    {
        var buildings = new List<Building>();
        play.World.FindObjectsOfType(buildings);
        return buildings.FirstOrDefault(b => b._lockUI is { } sign && sign.GameObject.ActiveSelf);
    }

    private static IEnumerable<Building> BuildingsByDistance(PlayFixture play)
    {
        var buildings = new List<Building>();
        play.World.FindObjectsOfType(buildings);
        var here = play.Player.Transform.Position;
        // The list fixes the order by the distance from where the saucer is now, so flying between
        // buildings does not reorder the caller's loop.
        return buildings.OrderBy(b => Vector3.Distance(b.Transform.Position, here)).ToList();
    }
}
