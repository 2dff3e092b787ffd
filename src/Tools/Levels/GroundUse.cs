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

        foreach (var area in _areas)
        {
            if (area.Kind == AreaKinds.Water && Polygons.DistanceTo(area.Outline, point) < 1f)
            {
                return false;
            }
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

    /// <summary>The free point nearest to <paramref name="from"/> on a 1-unit grid, preferring ground off the roads.</summary>
    public Vector2? NearestFree(Vector2 from, float margin, float buildingClearance, float roadClearance)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var wantRoadClearance = pass == 0 ? roadClearance : float.MinValue;
            var limit = (int)(HalfSide * 2);
            for (var ring = 0; ring <= limit; ring++)
            {
                Vector2? best = null;
                var bestDistance = float.MaxValue;
                for (var dx = -ring; dx <= ring; dx++)
                {
                    for (var dz = -ring; dz <= ring; dz++)
                    {
                        if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring)
                        {
                            continue;
                        }

                        var point = from + new Vector2(dx, dz);
                        var distance = Vector2.Distance(point, from);
                        if (distance < bestDistance && IsFree(point, margin, buildingClearance) && RoadClearance(point, footwaysCount: false) >= wantRoadClearance)
                        {
                            best = point;
                            bestDistance = distance;
                        }
                    }
                }

                if (best is not null)
                {
                    return best;
                }
            }
        }

        return null;
    }
}
