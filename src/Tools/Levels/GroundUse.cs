using System.Numerics;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>What already covers the ground, for finding free spots for the collector, the plate and street objects.</summary>
public sealed class GroundUse
{
    private readonly IReadOnlyList<PlannedBuilding> _buildings;
    private readonly IReadOnlyList<PlannedRoad> _roads;
    private readonly IReadOnlyList<PlannedArea> _areas;
    private readonly List<(Vector2 Point, float Radius)> _taken = new();
    private float[]? _trash;
    private float[]? _plate;

    public GroundUse(float halfSide, IReadOnlyList<PlannedBuilding> buildings, IReadOnlyList<PlannedRoad> roads, IReadOnlyList<PlannedArea> areas)
    {
        HalfSide = halfSide;
        _buildings = buildings;
        _roads = roads;
        _areas = areas;
    }

    public float HalfSide { get; }

    /// <summary>Inside the ground by <paramref name="margin"/>, clear of buildings, water and taken spots.</summary>
    public bool IsFree(Vector2 point, float margin, float buildingClearance)
    {
        if (MathF.Abs(point.X) > HalfSide - margin || MathF.Abs(point.Y) > HalfSide - margin)
        {
            return false;
        }

        foreach (var building in _buildings)
        {
            if (point.X >= building.Min.X - buildingClearance && point.X <= building.Max.X + buildingClearance
                && point.Y >= building.Min.Y - buildingClearance && point.Y <= building.Max.Y + buildingClearance
                && Polygons.DistanceTo(building.Outline, point) < buildingClearance)
            {
                return false;
            }
        }

        if (NearWater(point, 1f) || !ClearOfStructures(point, margin))
        {
            return false;
        }

        foreach (var (taken, radius) in _taken)
        {
            if (Vector2.Distance(taken, point) < radius + margin)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How far the point lies from the edge of the nearest road (negative on the road itself).</summary>
    public float RoadClearance(Vector2 point, bool footwaysCount)
    {
        var best = float.MaxValue;
        foreach (var road in _roads)
        {
            if (road.IsFootway && !footwaysCount)
            {
                continue;
            }

            best = MathF.Min(best, Polygons.DistanceToSegment(point, road.From, road.To) - (road.Width / 2f));
        }

        return best;
    }

    public void Take(Vector2 point, float radius) => _taken.Add((point, radius));

    public bool NearWater(Vector2 point, float distance)
    {
        foreach (var area in _areas)
        {
            if (area.Kind == AreaKinds.Water && Polygons.DistanceTo(area.Outline, point) < distance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>From here on, ground must keep clear of the collector's and the plate's squares.</summary>
    public void MarkStructures(Vector2 trash, Vector2 plate)
    {
        _trash = [trash.X, trash.Y];
        _plate = [plate.X, plate.Y];
    }

    /// <summary>The game's check that a circle of <paramref name="reach"/> keeps off the collector and the plate.</summary>
    public bool ClearOfStructures(Vector2 point, float reach) =>
        _trash is null || _plate is null
        || (StructureZones.Clear([point.X, point.Y], reach, _trash, StructureZones.TrashSide) && StructureZones.Clear([point.X, point.Y], reach, _plate, StructureZones.PlateSide));
}
