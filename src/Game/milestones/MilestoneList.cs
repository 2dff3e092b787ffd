/*
 * A fixed table that the milestone tracker walks by index, keeping its reached flags and save keys
 * in arrays of the same length. Progress is stored under each Id, so entries can be reordered, but
 * a changed Id loses what was saved under the old one.
 */
namespace ScrapSaucer.Game.Milestones;

/// <summary>The game's milestones in the order the list screen shows them. A goal of 0 means "every one there is".</summary>
public static class MilestoneList
{
    /// <summary>
    /// Entries may share a measure: the 25th building reaches only the first of its three. A goal
    /// of 0 resolves to a real total just for SkinsOwned and LevelsFinished; with another measure
    /// it becomes 1.
    /// </summary>
    public static readonly Milestone[] All =
    [
        new("Wrecker", "WRECKER", "Break 25 buildings", MilestoneMeasure.BuildingsBroken, 25),
        new("Demolisher", "DEMOLISHER", "Break 500 buildings", MilestoneMeasure.BuildingsBroken, 500),
        new("CityCrusher", "CITY CRUSHER", "Break 2500 buildings", MilestoneMeasure.BuildingsBroken, 2500),
        new("Hauler", "HAULER", "Deliver 250 parts", MilestoneMeasure.PartsDelivered, 250),
        new("ScrapBaron", "SCRAP BARON", "Deliver 2500 parts", MilestoneMeasure.PartsDelivered, 2500),
        new("ScrapMountain", "SCRAP MOUNTAIN", "Deliver 10000 parts", MilestoneMeasure.PartsDelivered, 10000),
        new("PiggyBank", "PIGGY BANK", "Earn 2500 coins", MilestoneMeasure.CoinsEarned, 2500),
        new("Tycoon", "TYCOON", "Earn 50000 coins", MilestoneMeasure.CoinsEarned, 50000),
        new("Tinkerer", "TINKERER", "Buy 25 upgrades", MilestoneMeasure.UpgradesBought, 25),
        new("SpeedRun", "SPEED RUN", "Finish a level with 3 stars", MilestoneMeasure.ThreeStarLevels, 1),
        new("Wardrobe", "WARDROBE", "Own every skin", MilestoneMeasure.SkinsOwned, 0),
        new("GrandTour", "GRAND TOUR", "Finish every level", MilestoneMeasure.LevelsFinished, 0),
        new("HomeStreets", "HOME STREETS", "Finish a level made from map data", MilestoneMeasure.MapLevelsFinished, 1),
    ];
}
