using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>The upgrade screen's rows as the bot reads them: the price on a row's button and the button.</summary>
internal static class UpgradeRows
{
    /// <summary>The next level's price, or int.MaxValue once the row is full, so a full row is never the cheapest.</summary>
    public static int Price(AllUpgrades all, UpgradeRow row) => row switch
    {
        UpgradeRow.Speed => Price(all.SpeedUpgrader),
        UpgradeRow.Strength => Price(all.StrengthUpgrader),
        UpgradeRow.Capacity => Price(all.CapacityUpgrader),
        UpgradeRow.HeightFly => Price(all.HeightFlyUpgrader),
        UpgradeRow.Units => Price(all.UnitsUpgrader),
        _ => throw new ArgumentOutOfRangeException(nameof(row), row, "No such upgrade row."),
    };

    public static Button BuyButton(ServicesScene services, UpgradeRow row) => services.BuyButtons[(int)row];

    private static int Price<T>(Upgrader<T> upgrader) where T : Upgrade =>
        upgrader.HaveUpgrades ? upgrader.CurrentUpgradeCost : int.MaxValue;
}
