using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Session;

/// <summary>The saved level of each upgrader, under the names the report gives them.</summary>
internal static class SavedUpgradeLevels
{
    public static KeyValuePair<string, double>[] Read() =>
    [
        new("speed", Statistics.GetUpgradeIndex<SpeedUpgrade>()),
        new("strength", Statistics.GetUpgradeIndex<StrengthUpgrade>()),
        new("capacity", Statistics.GetUpgradeIndex<CapacityUpgrade>()),
        new("height", Statistics.GetUpgradeIndex<HeightFlyUpgrade>()),
        new("units", Statistics.GetUpgradeIndex<UnitsUpgrade>()),
    ];
}
