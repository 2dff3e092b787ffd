using System.Numerics;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// Where the trash collector, the upgrade plate and the saucer's start stand, found by the game's own checks of
/// their squares. Where a dense centre leaves no room, the fewest buildings in the way are cleared.
/// </summary>
public sealed class StructureSites
{
    // Room left round a square beyond the game's own check, so a saucer can hover at its edge; round the
    // collector more, so that gathering the heap of a building beside it never happens inside its volume.
    private const float Gap = 1f;
    private const float TrashGap = 3f;
    private const float PlateOffset = 12f;
    private const float MinPlateDistance = 8f;
    private const float MaxPlateDistance = 22f;
    private const float TrashRoadClearance = 2f;

    private StructureSites(Vector2 trash, Vector2 plate, Vector2 spawn, int cleared)
    {
        Trash = trash;
        Plate = plate;
        Spawn = spawn;
        Cleared = cleared;
    }

    public Vector2 Trash { get; }

    public Vector2 Plate { get; }

    public Vector2 Spawn { get; }

    /// <summary>Buildings taken out of the level to make room.</summary>
    public int Cleared { get; }

    /// <summary>Places the three; removes from <paramref name="buildings"/> what had to be cleared. Null when the ground is too small.</summary>
    public static StructureSites? Place(List<PlannedBuilding> buildings, GroundUse ground)
    {
        var half = ground.HalfSide;
        var reach = MathF.Min(half * 0.45f, 60f);
        var before = buildings.Count;

        bool TrashInside(Vector2 p) => Inside(p, half, StructureZones.TrashSide) && !ground.NearWater(p, StructureZones.TrashSide / 2f);
        var trashSide = StructureZones.TrashSide + (2f * (TrashGap - Gap));
        var trash = SiteSearch.Nearest(Vector2.Zero, reach, p => TrashInside(p) && Blocking(buildings, p, trashSide) == 0 && ground.RoadClearance(p, footwaysCount: false) >= TrashRoadClearance)
                    ?? SiteSearch.Nearest(Vector2.Zero, reach, p => TrashInside(p) && Blocking(buildings, p, trashSide) == 0)
                    ?? ClearFor(buildings, Vector2.Zero, reach, trashSide, TrashInside);
        if (trash is not { } t)
        {
            return null;
        }

        var trashZone = new[] { t.X, t.Y };
        bool PlateInside(Vector2 p)
        {
            var distance = Vector2.Distance(p, t);
            return distance >= MinPlateDistance && distance <= MaxPlateDistance && Inside(p, half, StructureZones.PlateSide)
                   && StructureZones.Clear(trashZone, StructureZones.TrashSide / 2f + Gap, [p.X, p.Y], StructureZones.PlateSide)
                   && !ground.NearWater(p, StructureZones.PlateSide / 2f);
        }

        var plateNear = t + new Vector2(-PlateOffset, PlateOffset);
        var plate = SiteSearch.Nearest(plateNear, reach, p => PlateInside(p) && Blocking(buildings, p, StructureZones.PlateSide) == 0)
                    ?? ClearFor(buildings, plateNear, reach, StructureZones.PlateSide, PlateInside);
        if (plate is not { } pl)
        {
            return null;
        }

        var plateZone = new[] { pl.X, pl.Y };
        bool SpawnOk(Vector2 p, bool open) =>
            Inside(p, half, 2f * StructureZones.MagnetHalfSide)
            && StructureZones.SpawnClear([p.X, p.Y], plateZone) && StructureZones.Clear([p.X, p.Y], StructureZones.MagnetHalfSide + Gap, plateZone, StructureZones.PlateSide)
            && StructureZones.Clear([p.X, p.Y], StructureZones.MagnetHalfSide, trashZone, StructureZones.TrashSide)
            && (!open || ground.IsFree(p, 2f, 2f));
        var middle = Snap((t + pl) / 2f);
        var spawn = SiteSearch.Nearest(middle, reach, p => SpawnOk(p, open: true)) ?? SiteSearch.Nearest(middle, half * 2f, p => SpawnOk(p, open: false));
        return spawn is { } s ? new StructureSites(t, pl, s, before - buildings.Count) : null;
    }

    private static Vector2? ClearFor(List<PlannedBuilding> buildings, Vector2 from, float reach, float side, Func<Vector2, bool> inside)
    {
        var found = SiteSearch.Cheapest(from, reach, p => inside(p) ? Blocking(buildings, p, side) : null, stopAt: 1);
        if (found is not { } f)
        {
            return null;
        }

        var zone = new[] { f.Point.X, f.Point.Y };
        buildings.RemoveAll(b => !b.Box.ClearOf(zone, side + (2f * Gap)));
        return f.Point;
    }

    // The game's check, with a gap round the square.
    private static int Blocking(List<PlannedBuilding> buildings, Vector2 point, float side)
    {
        var zone = new[] { point.X, point.Y };
        var count = 0;
        foreach (var building in buildings)
        {
            if (!building.Box.ClearOf(zone, side + (2f * Gap)))
            {
                count++;
            }
        }

        return count;
    }

    private static bool Inside(Vector2 p, float half, float side) =>
        MathF.Abs(p.X) <= half - (side / 2f) - Gap && MathF.Abs(p.Y) <= half - (side / 2f) - Gap;

    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));
}
