/*
 * Describes one day of a level: its parts quota, the saucer's start, the reveal camera and what
 * stands on the ground. LevelData.Validate runs Validate for each day after checking the level's
 * size, trash and plate, which the checks here measure against. Validate also adds up the parts in
 * buildings and props to show the quota can be met.
 */
namespace ScrapSaucer.Game.Content;

public sealed class DayData
{
    /// <summary>Parts to deliver to finish the day.</summary>
    public required int Quota { get; init; }

    public required float[] Spawn { get; init; }

    /// <summary>Where the reveal camera looks from, [x, y, z], and at, [x, z].</summary>
    public required float[] CameraFrom { get; init; }

    public required float[] CameraAt { get; init; }

    /// <summary>
    /// Settable rather than init, so a file that leaves it out keeps the empty array whose length
    /// Validate reads.
    /// </summary>
    public BuildingEntry[] Buildings { get; set; } = [];

    public PropEntry[] Props { get; set; } = [];

    public required float[][] WalkPoints { get; init; }

    internal void Validate(ContentValidator check, LevelData level, float ceiling, string field)
    {
        check.AtLeast(Quota, 1, $"{field}.quota");
        level.CheckInside(check, Spawn, $"{field}.spawn");
        // Passes beyond 4.35 from the plate's centre along x or z: 2.25 half plate, 1.6 magnet,
        // 0.5 spare.
        check.Require(StructureZones.SpawnClear(Spawn, level.UpgradePlate), $"{field}.spawn", "is so close to the upgrade plate that the day would open the upgrade screen at once");
        check.Point(CameraFrom, $"{field}.cameraFrom", 3);
        check.Point(CameraAt, $"{field}.cameraAt");
        check.Require(Buildings.Length + Props.Length > 0, $"{field}", "must hold at least one building or prop");
        var parts = 0;
        for (var i = 0; i < Buildings.Length; i++)
        {
            Buildings[i].Validate(check, level, ceiling, $"{field}.buildings[{i}]");
            parts += Buildings[i].Parts;
        }

        for (var i = 0; i < Props.Length; i++)
        {
            Props[i].Validate(check, level, $"{field}.props[{i}]");
            parts += PropKinds.PartCount(Props[i].Kind);
        }

        // With only a tank (6) and a car (4), quota 10 passes and 11 fails.
        check.Require(Quota <= parts, $"{field}.quota", $"asks for {Quota} parts but the day only holds {parts}");
        check.Require(WalkPoints is { Length: > 0 }, $"{field}.walkPoints", "must list at least one point");
        for (var i = 0; i < WalkPoints.Length; i++)
        {
            level.CheckInside(check, WalkPoints[i], $"{field}.walkPoints[{i}]");
        }
    }
}
