namespace ScrapSaucer.Game.Milestones;

/// <summary>The game's milestones in the order the list screen shows them. A goal of 0 means "every one there is".</summary>
public static class MilestoneList
{
    public static readonly Milestone[] All =
    [
        new("Wrecker", "WRECKER", "Break 25 buildings", MilestoneMeasure.BuildingsBroken, 25),
        new("Demolisher", "DEMOLISHER", "Break 250 buildings", MilestoneMeasure.BuildingsBroken, 250),
        new("CityCrusher", "CITY CRUSHER", "Break 1000 buildings", MilestoneMeasure.BuildingsBroken, 1000),
        new("Hauler", "HAULER", "Deliver 100 parts", MilestoneMeasure.PartsDelivered, 100),
        new("ScrapBaron", "SCRAP BARON", "Deliver 1000 parts", MilestoneMeasure.PartsDelivered, 1000),
        new("ScrapMountain", "SCRAP MOUNTAIN", "Deliver 5000 parts", MilestoneMeasure.PartsDelivered, 5000),
        new("PiggyBank", "PIGGY BANK", "Earn 2500 coins", MilestoneMeasure.CoinsEarned, 2500),
        new("Tycoon", "TYCOON", "Earn 25000 coins", MilestoneMeasure.CoinsEarned, 25000),
        new("Tinkerer", "TINKERER", "Buy 10 upgrades", MilestoneMeasure.UpgradesBought, 10),
        new("SpeedRun", "SPEED RUN", "Finish a level with 3 stars", MilestoneMeasure.ThreeStarLevels, 1),
        new("Wardrobe", "WARDROBE", "Own every skin", MilestoneMeasure.SkinsOwned, 0),
        new("GrandTour", "GRAND TOUR", "Finish every level", MilestoneMeasure.LevelsFinished, 0),
        new("HomeStreets", "HOME STREETS", "Finish a level made from map data", MilestoneMeasure.MapLevelsFinished, 1),
    ];
}
