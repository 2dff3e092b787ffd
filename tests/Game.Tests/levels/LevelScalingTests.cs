/*
 * Checks how LevelScaling raises a level's quota, parts, strength and price, and how the grown
 * prices decide which strength a player can reach. Growth is counted in steps: level 1 has none,
 * each later level allows one more, and the number of upgrades owned holds the count back. Most
 * tests build a LevelScaling from the fixed balance below and compare figures. One starts two
 * whole games, a fresh one and one that has come round to the first level again, to show that the
 * growth reaches days, upgrade prices and buildings.
 */
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Levels;

public sealed class LevelScalingTests
{
    /// <summary>
    /// Growth is added per step, not compounded. Level 7 has 6 steps, so a quota of 50 becomes 50 x
    /// 1.6 = 80 and a price of 100 becomes 100 x 2.2 = 220. Strength gains half a level per step,
    /// rounded down, so 1 becomes 4.
    /// </summary>
    private static readonly LevelScalingBalance Growth = new() { QuotaGrowth = 0.1f, PartsGrowth = 0.1f, StrengthStep = 0.5f, PriceGrowth = 0.2f };
    /// <summary>
    /// Prices of the strength levels in order. Their count, twelve, is also the limit that scaled
    /// strength stops at.
    /// </summary>
    private static readonly int[] TwelveStrengthLevels = [40, 120, 220, 350, 500, 680, 900, 1150, 1450, 1800, 2200, 2700];
    private const int EveryUpgrade = 56;

    [Theory]
    // level, quota of 50 in a day of 200 parts, parts of 20, strength 1, price 100
    [InlineData(1, 50, 20, 1, 100)]
    [InlineData(2, 55, 22, 1, 120)]
    [InlineData(3, 60, 24, 2, 140)]
    [InlineData(7, 80, 32, 4, 220)]
    [InlineData(13, 110, 44, 7, 340)]
    [InlineData(40, 200, 60, 12, 880)]
    public void EveryFigureGrowsWithTheLevelNumberUpToItsLimit(int level, int quota, int parts, int strength, int price)
    {
        // The huge upgrade count leaves growth to the level number alone. Level 40 has 39 steps,
        // where the quota would be 245 but stops at the day's 200 parts, and strength would be 20
        // but stops at 12.
        var scaling = new LevelScaling(Growth, level, EveryUpgrade * 1000, TwelveStrengthLevels);

        Assert.Equal(quota, scaling.Quota(50, dayParts: 200));
        Assert.Equal(parts, scaling.Parts(20));
        Assert.Equal(strength, scaling.Strength(1));
        Assert.Equal(0, scaling.Strength(0));
        Assert.Equal(price, scaling.Price(100));
    }

    /// <summary>
    /// Levels below 1 must not shrink a figure under its authored value, and the largest int must
    /// not overflow into a negative one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void AHandEditedLevelNumberStillGivesPlayableFigures(int level)
    {
        var scaling = new LevelScaling(Growth, level, int.MaxValue, TwelveStrengthLevels);

        Assert.InRange(scaling.Quota(50, dayParts: 200), 50, 200);
        Assert.InRange(scaling.Parts(20), 20, LevelScaling.MaxParts);
        Assert.InRange(scaling.Strength(3), 3, 12);
        Assert.InRange(scaling.Price(100), 100, int.MaxValue / 2);
        // A price of 0 marks a level that can never be bought; scaling keeps it so.
        Assert.Equal(0, scaling.Price(0));
    }

    /// <summary>
    /// Steps are the smaller of level - 1 and half the upgrades owned, rounded down: level 20 with
    /// 7 upgrades gives 3, and level 4 with 40 also gives 3. A negative count gives 0.
    /// </summary>
    [Theory]
    // level, upgrades owned, levels of growth
    [InlineData(20, 0, 0)]
    [InlineData(20, 1, 0)]
    [InlineData(20, 7, 3)]
    [InlineData(4, 40, 3)]
    [InlineData(20, -3, 0)]
    public void GrowthWaitsForTheUpgradesThePlayerOwns(int level, int owned, int steps)
    {
        var scaling = new LevelScaling(Growth, level, owned, TwelveStrengthLevels);

        Assert.Equal(steps, scaling.Steps);
        Assert.Equal(new LevelScaling(Growth, steps + 1, EveryUpgrade, TwelveStrengthLevels).Quota(50, 200), scaling.Quota(50, 200));
    }

    /// <summary>
    /// Levels are bought one after another, so the second needs 40 + 120 = 160 coins and 159 stops
    /// at 1. A player at 2 pays just the third price, 220. An owned strength of 15, above the
    /// twelve on sale, is kept.
    /// </summary>
    [Theory]
    // level, strength owned, coins, strength they reach
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 0, 39, 0)]
    [InlineData(1, 0, 40, 1)]
    [InlineData(1, 0, 159, 1)]
    [InlineData(1, 0, 160, 2)]
    [InlineData(1, 2, 220, 3)]
    [InlineData(1, 0, long.MaxValue, 12)]
    [InlineData(1, 15, 0, 15)]
    // At level 11 every price is three times the authored one.
    [InlineData(11, 0, 119, 0)]
    [InlineData(11, 0, 120, 1)]
    public void TheStrengthWithinReachIsWhatTheCoinsBuyAtThisLevelsPrices(int level, int owned, long coins, int reached)
    {
        var scaling = new LevelScaling(Growth, level, EveryUpgrade, TwelveStrengthLevels);

        Assert.Equal(reached, scaling.AffordableStrength(owned, coins));
    }

    [Fact]
    public void AStrengthLevelThatCanNeverBeBoughtEndsTheClimb()
    {
        // 40 buys the first level, then the price of 0 stops the climb, although the third level's
        // 100 coins are at hand.
        var scaling = new LevelScaling(Growth, 1, 0, [40, 0, 100]);

        Assert.Equal(1, scaling.AffordableStrength(0, 10_000));
    }

    [Fact]
    public void TheFirstLevelComingRoundAgainAsksForMoreThanItDidTheFirstTime()
    {
        var content = GameContent.Load(GameContent.DefaultDirectory());
        var first = content.LevelNames[0];
        var fresh = new PlayFixture();
        var store = new MemoryKeyValueStore();
        store.SetString("CurrentLevelName", first);
        // One past the number of levels: the same scene as level 1, but with growth allowed.
        store.SetInt("CurrentLevelNumber", content.LevelNames.Length + 1);
        // A player who has kept buying: growth follows the upgrades owned.
        store.SetInt(nameof(SpeedUpgrade), 8);
        store.SetInt(nameof(CapacityUpgrade), 8);
        var again = new PlayFixture(store);

        Assert.Equal(first, again.World.Scenes.ActiveScene?.Name);
        Assert.Equal(content.Levels[first].Days[0].Quota, fresh.DaySetter._days[0].PartsCount);
        Assert.True(again.DaySetter._days[0].PartsCount > fresh.DaySetter._days[0].PartsCount);
        var authoredPrice = content.Balance.Upgrades.Speed[0].Cost;
        Assert.Equal(authoredPrice, fresh.Services.AllUpgrades.SpeedUpgrader.CurrentUpgradeCost);
        Assert.True(again.Services.AllUpgrades.SpeedUpgrader.CurrentUpgradeCost > authoredPrice);
        Assert.True(MaxLock(again) > MaxLock(fresh), "locked buildings ask for no more strength");
    }

    /// <summary>
    /// Counts inactive buildings too. Max throws on an empty list, so the level must hold at least
    /// one building.
    /// </summary>
    private static int MaxLock(PlayFixture play)
    {
        var buildings = new List<Building>();
        play.World.FindObjectsOfType(buildings, includeInactive: true);
        return buildings.Max(b => b._activeStrength);
    }
}
