/*
 * Checks how upgrade rows sell levels: when a purchase is allowed, what it charges, saves, logs
 * and reports, and in which order. Most tests build an UpgradeFixture with a number of coins, ask
 * it for a row with one price per level, call TryUpgrade and compare the coins, the row's index
 * and the saved index. The fixture comes first in each of these, since the rows, the saved
 * statistics and the recorded analytics calls are used after it. The last tests cover the price
 * rule and two small components on their own.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Tests.Save;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Upgrades;

public sealed class UpgraderTests
{
    /// <summary>
    /// The cases cover exact change, coins to spare, one coin short, and prices of zero and below,
    /// which are refused however many coins there are.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(25, 10, true, 15)]
    [InlineData(9, 10, false, 9)]
    [InlineData(100, 0, false, 100)]
    [InlineData(100, -5, false, 100)]
    public void APurchaseHappensOnlyWhenTheCoinsCoverAPositivePrice(int coins, int cost, bool bought, int coinsLeft)
    {
        var fixture = new UpgradeFixture(coins);
        // The second price of 1000 is beyond the coins in each case, and it leaves the row with a
        // level still to sell after the first purchase.
        var row = fixture.StrengthRow(cost, 1000);
        var raised = 0;
        row.onUpgrade += _ => raised++;

        row.TryUpgrade();

        // One sale must show up exactly once everywhere, so the same 0 or 1 is expected of the
        // row's index, the saved index, the event count and the success haptics.
        var expectedLevel = bought ? 1 : 0;
        Assert.Equal(coinsLeft, fixture.MoneyCounter.CurrentValue);
        Assert.Equal(expectedLevel, row.CurrentUpgradeIndex);
        Assert.Equal(expectedLevel, Statistics.GetUpgradeIndex<StrengthUpgrade>());
        Assert.Equal(expectedLevel, raised);
        Assert.Equal(expectedLevel, fixture.Haptics.Count(HapticPreset.Success));
        Assert.Equal(bought ? ["ItemUpgraded Upgrade Strength 1 Progression -"] : [], ItemUpgrades(fixture));
    }

    [Fact]
    public void APurchaseSavesTheCoinsTheStatAndTheLevelInOneWrite()
    {
        var store = new WriteRecordingStore();
        var fixture = new UpgradeFixture(100);
        // The recording store goes in before the row is made and before anything is bought, so it
        // sees all that the purchase writes.
        fixture.World.Store = store;
        var row = fixture.StrengthRow(30, 1000);
        // The saucer saves the stat from inside the purchase, as it does in play.
        row.onUpgrade += upgrade => Statistics.Strength = upgrade.Value;

        row.TryUpgrade();
        // With 70 coins left against a price of 1000 this call is refused, and it must add no
        // write of its own.
        row.TryUpgrade();

        // One entry naming three keys means one write held all three, so coins can't be stored as
        // spent without the level they paid for.
        Assert.Equal(["Money Strength StrengthUpgrade"], store.Writes);
        Assert.Equal(70, store.GetInt("Money"));
        Assert.Equal(1, store.GetInt("StrengthUpgrade"));
    }

    [Fact]
    public void SubscribersSeeTheLevelJustBoughtBeforeTheIndexAdvances()
    {
        var fixture = new UpgradeFixture(100);
        var row = fixture.StrengthRow(10, 20);
        var seen = new List<(float Value, int Index, int Saved, int Coins)>();
        row.onUpgrade += upgrade =>
            seen.Add((upgrade.Value, row.CurrentUpgradeIndex, Statistics.GetUpgradeIndex<StrengthUpgrade>(), fixture.MoneyCounter.CurrentValue));

        row.TryUpgrade();

        // During the event the coins are already charged (100 - 10 = 90), but the row's index and
        // the saved one are both still 0. A handler that needs the level must use the upgrade it
        // is given, because the index moves only afterwards.
        Assert.Equal([(1f, 0, 0, 90)], seen);
        Assert.Equal(1, row.CurrentUpgradeIndex);
        Assert.Equal(1, Statistics.GetUpgradeIndex<StrengthUpgrade>());
        Assert.Equal(20, row.CurrentUpgradeCost);
    }

    [Fact]
    public void BuyingTheLastLevelReportsTheTableLengthAndThenNothingMoreSells()
    {
        var fixture = new UpgradeFixture(100);
        var row = fixture.StrengthRow(10, 20);

        row.TryUpgrade();
        row.TryUpgrade();
        // Both levels are sold by now, so the third call changes nothing: the coins stay at 100 -
        // 10 - 20 = 70 and no third report is made.
        row.TryUpgrade();

        Assert.False(row.HaveUpgrades);
        Assert.Equal(2, row.CurrentUpgradeIndex);
        Assert.Equal(70, fixture.MoneyCounter.CurrentValue);
        Assert.Equal(
            ["ItemUpgraded Upgrade Strength 1 Progression -", "ItemUpgraded Upgrade Strength 2 Progression -"],
            ItemUpgrades(fixture));
        Assert.True(fixture.World.Log.Contains("upgrade Strength to level 2"));
    }

    /// <summary>
    /// The row has three prices, so a saved 3 means all are bought. A saved 7 is kept as 7 with
    /// nothing on offer, while -2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, false)]
    [InlineData(7, 7, false)]
    [InlineData(-2, 0, true)]
    public void TheSavedLevelIsRestoredWhenTheUpgraderIsCreated(int saved, int level, bool offering)
    {
        var fixture = new UpgradeFixture(0);
        // The level has to be saved before the row is made, because the row reads it at creation.
        Statistics.SaveUpgradeIndex<StrengthUpgrade>(saved);

        var row = fixture.StrengthRow(10, 20, 30);

        Assert.Equal(level, row.CurrentUpgradeIndex);
        Assert.Equal(offering, row.HaveUpgrades);
        Assert.Equal($"Lv.{level}", row._levelText.Value);
        // While levels remain the bar grows by a third for each one bought. Once none remain it is
        // exactly full, so a saved 7 does not stretch it to seven thirds.
        Assert.Equal(offering ? UpgradeFixture.BarWidth / 3 * level : UpgradeFixture.BarWidth, row._slider.SizeDelta.X, 3);
        Assert.Equal(!offering, row._full.ActiveSelf);
    }

    [Fact]
    public void ANegativeSavedLevelIsLoggedNamingItsKey()
    {
        var fixture = new UpgradeFixture(0);
        Statistics.SaveUpgradeIndex<SpeedUpgrade>(-1);

        fixture.Row<SpeedUpgrader, SpeedUpgrade>([new SpeedUpgrade { _upgradeCost = 5 }]);

        Assert.True(fixture.World.Log.Contains("SpeedUpgrade"));
    }

    [Fact]
    public void EachUpgraderSavesAndReportsUnderItsOwnName()
    {
        var fixture = new UpgradeFixture(100);
        var speed = fixture.Row<SpeedUpgrader, SpeedUpgrade>([new SpeedUpgrade { _upgradeCost = 1 }]);
        var capacity = fixture.Row<CapacityUpgrader, CapacityUpgrade>([new CapacityUpgrade { _upgradeCost = 1 }]);
        var units = fixture.Row<UnitsUpgrader, UnitsUpgrade>([new UnitsUpgrade { _upgradeCost = 1, _value = 2 }]);
        var height = fixture.Row<HeightFlyUpgrader, HeightFlyUpgrade>([new HeightFlyUpgrade { _upgradeCost = 1 }]);

        speed.TryUpgrade();
        capacity.TryUpgrade();
        units.TryUpgrade();
        height.TryUpgrade();

        Assert.Equal(1, Statistics.GetUpgradeIndex<SpeedUpgrade>());
        Assert.Equal(1, Statistics.GetUpgradeIndex<CapacityUpgrade>());
        Assert.Equal(1, Statistics.GetUpgradeIndex<UnitsUpgrade>());
        Assert.Equal(1, Statistics.GetUpgradeIndex<HeightFlyUpgrade>());
        // No strength row was used, so a nonzero value here would mean that two upgrade types
        // share a saved key.
        Assert.Equal(0, Statistics.GetUpgradeIndex<StrengthUpgrade>());
        Assert.Equal(
            [
                "ItemUpgraded Upgrade Speed 1 Progression -",
                "ItemUpgraded Upgrade Capacity 1 Progression -",
                "ItemUpgraded Upgrade Units 1 Progression -",
                "ItemUpgraded Upgrade HeightFly 1 Progression -",
            ],
            ItemUpgrades(fixture));
    }

    /// <summary>
    /// A positive current cost wins over the authored one, as in 10 and 7 giving 7. At zero or
    /// below the authored cost is taken and also written back to _currentCost, so 10 and -3 leave
    /// 10 in both.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10, 7, 7)]
    [InlineData(0, 0, 0)]
    [InlineData(10, -3, 10)]
    public void TheChargedPriceIsTakenFromTheAuthoredOneOnlyWhenNotPositive(int authored, int current, int charged)
    {
        var upgrade = new Upgrade { _upgradeCost = authored, _currentCost = current };

        Assert.Equal(charged, upgrade.GetCost());
        Assert.Equal(charged, upgrade._currentCost);
    }

    [Fact]
    public void AllUpgradesHandsOutItsAuthoredUpgraders()
    {
        var fixture = new UpgradeFixture(0);
        var strength = fixture.StrengthRow(10);
        var all = new GameObject("all").AddComponent<AllUpgrades>();
        all._strengthUpgrader = strength;

        Assert.Same(strength, all.StrengthUpgrader);
    }

    [Fact]
    public void ThePlayerUpgradeOnlyCharges()
    {
        var fixture = new UpgradeFixture(600);
        var player = new GameObject("player upgrade").AddComponent<PlayerUpgrade>();
        player._moneyCounter = fixture.MoneyCounter;

        player.TryUpgrade();
        player.TryUpgrade();

        // Only the total is fixed here: the two calls together take 500 of the 600 coins.
        Assert.Equal(100, fixture.MoneyCounter.CurrentValue);
    }

    /// <summary>
    /// Keeps the order of the calls but drops the other operations, so tests can compare the whole
    /// list without naming what else a purchase records.
    /// </summary>
    private static List<string> ItemUpgrades(UpgradeFixture fixture)
    {
        var lines = new List<string>();
        foreach (var line in fixture.Sdk.Lines())
        {
            if (line.StartsWith("ItemUpgraded", StringComparison.Ordinal))
            {
                lines.Add(line);
            }
        }

        return lines;
    }
}
