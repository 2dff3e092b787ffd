namespace ScrapSaucer.Game.Milestones;

/// <summary>What a milestone counts. The first four are kept as saved counters; the rest are read from the progress.</summary>
public enum MilestoneMeasure
{
    BuildingsBroken,
    PartsDelivered,
    CoinsEarned,
    UpgradesBought,
    ThreeStarLevels,
    SkinsOwned,
    LevelsFinished,
    MapLevelsFinished,
}
