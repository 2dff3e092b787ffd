/*
 * Checks on the shipped levels that a day can be finished from awkward saves, where locked
 * buildings ask for more strength than the player owns. Start writes such a save and boots the
 * whole game from it; the helpers then look at the current day's buildings and breakable objects.
 * One group of checks compares the price of the locks with the coins in reach. The others remove
 * everything that is still open and watch what the game does next: hint and arrow, escorting
 * units, lowered locks or an ended day.
 */
using System.Numerics;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Guidance;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.Tutorials;
using ScrapSaucer.Game.Units;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Levels;

/// <summary>Locks within reach on the shipped levels, from saved states that would otherwise leave no way on.</summary>
public sealed class DayLocksTests
{
    [Theory]
    // level, its number, saved day, strength owned, other upgrades owned, coins
    [InlineData("downtown", 1, 4, 0, 0, 0)]
    [InlineData("oldtown", 20, 3, 0, 40, 0)]
    [InlineData("industrial", 40, 4, 5, 45, 300)]
    [InlineData("harlem", 9, 3, 1, 6, 75)]
    public void ADaysLocksAskNoMoreThanTheCoinsAndTheDaysOpenPayCanBuy(string level, int number, int day, int strength, int others, int coins)
    {
        var play = Start(level, number, day, strength, others, coins);

        var buildings = DayBuildings(play);
        var partCoins = play.Content.Balance.PartCoins;
        // Coins in reach are those already owned plus the pay for each part that can be had
        // without a further strength upgrade.
        var openPay = coins + OpenParts(play) * partCoins;
        var upgrader = play.Services.AllUpgrades.StrengthUpgrader;
        var maxLock = buildings.Count == 0 ? 0 : buildings.Max(b => b._activeStrength);
        long cost = 0;
        // Upgrade s raises strength from s to s + 1, so going from the owned strength to the
        // highest lock costs the steps in between. If the owned strength is already enough, the
        // loop does not run and the cost is 0.
        for (var s = strength; s < maxLock; s++)
        {
            cost += upgrader._upgrades[s].GetCost();
        }

        Assert.True(cost <= openPay, $"the locks need strength {maxLock}, {cost} coins, against {openPay} in reach");
        var dayParts = CurrentDay(play).GameObject.GetComponentsInChildrenList<DestructableObject>().Sum(DayLocks.PartsOf);
        // The quota must ask for at least one part and never for more than the day's objects hold.
        Assert.InRange(CurrentDay(play).PartsCount, 1, dayParts);
    }

    [Fact]
    public void WithOnlyLocksLeftThePlateSaysWhatToBuyAndTheArrowTurnsToTheUpgradePlate()
    {
        // The 40 coins matter: the first strength upgrade has to be affordable, or the locks would
        // come down by themselves, as the test on spent coins shows.
        var play = Start("downtown", 1, 4, strength: 0, others: 0, coins: 40);
        ClearOpenThings(play);
        play.StepFrames(40);

        var hint = play.Services.StrengthHint;
        Assert.Equal("UPGRADE STRENGTH TO 1", hint.Text);
        Assert.True(hint.IsShow);
        var arrow = play.World.FindFirstObjectOfType<Tutorial>()!._arrow;
        Assert.Same(play.World.FindFirstObjectOfType<UpgradePlate>()!.Transform, arrow.Point);

        // Buying the upgrade is what the hint asked for, so the locks open, the hint hides and the
        // arrow loses its target.
        play.Services.AllUpgrades.StrengthUpgrader.TryUpgrade();
        play.StepFrames(90);

        Assert.All(DayBuildings(play), b => Assert.False(b.IsLocked));
        Assert.False(hint.IsShow);
        Assert.Null(arrow.Point);
    }

    [Fact]
    public void WithOnlyLocksLeftTheUnitsEscortThePlayer()
    {
        // Start deals the other upgrades out in order, and the first 34 go to speed, capacity and
        // flying height. The 2 beyond them become units, hence the squad of two below.
        var play = Start("downtown", 1, 4, strength: 0, others: 34 + 2, coins: 40);
        ClearOpenThings(play);
        play.StepFrames(40);

        Assert.True(play.FlyTo(new Vector3(-20f, 0f, 20f)));
        play.StepFrames(240);

        var units = play.World.FindFirstObjectOfType<UnitSquad>()!.Units;
        Assert.Equal(2, units.Count);
        var player = play.Player.Transform.Position;
        // Distance is measured on the ground plane, so the player's height does not count.
        Assert.All(units, unit => Assert.InRange(Vector2.Distance(new(unit.Transform.Position.X, unit.Transform.Position.Z), new(player.X, player.Z)), 0f, 12f));
    }

    [Fact]
    public void CoinsSpentElsewhereBringTheLastLocksDownToWhatIsLeft()
    {
        var play = Start("downtown", 1, 4, strength: 0, others: 0, coins: 40);
        ClearOpenThings(play);
        play.StepFrames(40);

        // With the coins gone and nothing open left to earn from, no strength upgrade can be
        // bought, so the locks must drop to the strength already owned.
        Assert.True(play.Services.MoneyCounter.TrySpendMoney(40));
        play.StepFrames(90);

        Assert.All(DayBuildings(play), b => Assert.False(b.IsLocked));
        Assert.False(play.Services.StrengthHint.IsShow);
    }

    [Fact]
    public void ADayWhosePartsAreGoneEndsInsteadOfWaitingForGood()
    {
        var play = Start("downtown", 1, 2, strength: 1, others: 0, coins: 0);
        foreach (var breakable in AllBreakables(play))
        {
            // Hiding the objects removes them without delivering a part, so the quota can no
            // longer be met in the usual way.
            breakable.GameObject.SetActive(false);
        }

        play.StepFrames(40);

        Assert.True(play.Services.MainCanvas._nextDayButtonPlate.IsShow);
    }

    /// <summary>
    /// Boots the game from a save with the given values. The store is filled first because the game
    /// reads it while starting.
    /// </summary>
    private static PlayFixture Start(string level, int number, int day, int strength, int others, int coins)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("CurrentLevelName", level);
        store.SetInt("CurrentLevelNumber", number);
        store.SetInt("CurrentDay", day);
        store.SetInt("Tutorial", 1);
        store.SetInt("Money", coins);
        store.SetInt(nameof(StrengthUpgrade), strength);
        // The others count fills one upgrade after another: speed up to 12, capacity up to 12,
        // flying height up to 10, then units up to 10. For example, 40 becomes 12, 12, 10 and 6;
        // 45 gives 12, 12, 10 and 10, and the one left over is dropped.
        store.SetInt(nameof(SpeedUpgrade), Math.Min(others, 12));
        store.SetInt(nameof(CapacityUpgrade), Math.Min(Math.Max(0, others - 12), 12));
        store.SetInt(nameof(HeightFlyUpgrade), Math.Min(Math.Max(0, others - 24), 10));
        store.SetInt(nameof(UnitsUpgrade), Math.Min(Math.Max(0, others - 34), 10));
        var play = new PlayFixture(store);
        Assert.Equal(level, play.World.Scenes.ActiveScene?.Name);
        // Guards the test data: a day the level does not have would start the level at day 1, and
        // the test would then check the wrong day.
        Assert.Equal(day, play.DaySetter.CurrentDay);
        return play;
    }

    private static List<DestructableObject> AllBreakables(PlayFixture play)
    {
        var list = new List<DestructableObject>();
        play.World.FindObjectsOfType(list);
        return list;
    }

    /// <summary>
    /// Days count from 1 and the array from 0, so day 4 is _days[3].
    /// </summary>
    private static Day CurrentDay(PlayFixture play) => play.DaySetter._days[play.DaySetter.CurrentDay - 1];

    private static List<Building> DayBuildings(PlayFixture play) =>
        CurrentDay(play).GameObject.GetComponentsInChildrenList<Building>();

    private static int OpenParts(PlayFixture play)
    {
        var owned = play.Services.AllUpgrades.StrengthUpgrader.CurrentUpgradeIndex;
        // Street objects count always, a building only if the owned strength reaches its lock or
        // it is not locked.
        return CurrentDay(play).GameObject.GetComponentsInChildrenList<DestructableObject>()
            .Where(b => b is not Building building || building._activeStrength <= owned || !building.IsLocked)
            .Sum(DayLocks.PartsOf);
    }

    // As if the player had cleared every street object: only the locked buildings are left.
    private static void ClearOpenThings(PlayFixture play)
    {
        foreach (var breakable in AllBreakables(play))
        {
            if (breakable is not Building { IsLocked: true })
            {
                breakable.GameObject.SetActive(false);
            }
        }
    }
}
