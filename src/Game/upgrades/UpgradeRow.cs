namespace ScrapSaucer.Game.Upgrades;

/// <summary>The rows of the upgrade screen's stats tab, top to bottom; the order of its buy buttons.</summary>
public enum UpgradeRow
{
    Speed,
    Strength,
    Capacity,
    HeightFly,
    Units,
}
