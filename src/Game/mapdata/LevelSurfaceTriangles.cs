using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// The surface triangles of a level, in the order that settles overlaps (earlier wins): roads as tarmac, then water,
/// then parks and lawns as grass, then paved areas as tarmac, then a green ground as grass. Everything else is left to
/// the map's default.
/// </summary>
public static class LevelSurfaceTriangles
{
    public const SurfaceType Road = SurfaceType.TARMAC;
    public const SurfaceType Green = SurfaceType.GRASS;
    public const SurfaceType Water = SurfaceType.CUSTOM01;

    private const float ShortestRoad = 0.01f;

    public static List<SurfaceMapTriangle> From(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var triangles = new List<SurfaceMapTriangle>();
        foreach (var road in level.Roads)
        {
            AddRoad(triangles, road);
        }

        foreach (var area in level.Areas)
        {
            if (area.Kind == AreaKinds.Water)
            {
                AddOutline(triangles, area.Outline, Water);
            }
        }

        foreach (var area in level.Areas)
        {
            if (AreaKinds.IsGreen(area.Kind))
            {
                AddOutline(triangles, area.Outline, Green);
            }
        }

        foreach (var area in level.Areas)
        {
            if (area.Kind == AreaKinds.Paved)
            {
                AddOutline(triangles, area.Outline, Road);
            }
        }

        if (IsGreen(level.GroundColor))
        {
            var halfX = level.Size[0] / 2f;
            var halfZ = level.Size[1] / 2f;
            AddQuad(triangles, new Vector2(-halfX, -halfZ), new Vector2(halfX, -halfZ), new Vector2(halfX, halfZ), new Vector2(-halfX, halfZ), Green);
        }

        return triangles;
    }

    private static void AddRoad(List<SurfaceMapTriangle> triangles, RoadData road)
    {
        var from = new Vector2(road.From[0], road.From[1]);
        var to = new Vector2(road.To[0], road.To[1]);
        var along = to - from;
        if (along.Length() < ShortestRoad)
        {
            return;
        }

        // The asphalt strip the level draws: the road's width across, from end to end.
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (road.Width / 2f);
        AddQuad(triangles, from + across, to + across, to - across, from - across, Road);
    }

    private static void AddQuad(List<SurfaceMapTriangle> triangles, Vector2 a, Vector2 b, Vector2 c, Vector2 d, SurfaceType type)
    {
        triangles.Add(SurfaceMapTriangle.OnGround(a, b, c, type));
        triangles.Add(SurfaceMapTriangle.OnGround(a, c, d, type));
    }

    private static void AddOutline(List<SurfaceMapTriangle> triangles, float[][] outline, SurfaceType type)
    {
        var points = new List<Vector2>(outline.Length);
        foreach (var point in outline)
        {
            var p = new Vector2(point[0], point[1]);
            if (!points.Contains(p))
            {
                points.Add(p);
            }
        }

        // The engine's ear clipper, not the marker component's: that one leaves parts of a concave outline bare.
        var corners = new List<int>();
        PolygonTriangulator.Triangulate(points, corners);
        for (var i = 0; i + 2 < corners.Count; i += 3)
        {
            triangles.Add(SurfaceMapTriangle.OnGround(points[corners[i]], points[corners[i + 1]], points[corners[i + 2]], type));
        }
    }

    private static bool IsGreen(string hex) => Color.TryParseHex(hex, out var colour) && colour.G > colour.R && colour.G > colour.B;
}
