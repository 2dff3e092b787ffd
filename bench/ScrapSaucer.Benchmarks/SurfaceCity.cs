using System.Numerics;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Benchmarks;

/// <summary>
/// A made-up town of a few thousand surface triangles laid out the way levels are: a street grid over patches of
/// parks and water, then one ground quad under everything (the last, lowest-priority pair).
/// </summary>
internal static class SurfaceCity
{
    public const float Half = 400f;

    public static List<SurfaceMapTriangle> Triangles(int seed)
    {
        var random = new Random(seed);
        var triangles = new List<SurfaceMapTriangle>();
        for (var street = -Half; street <= Half; street += 40f)
        {
            Quad(triangles, new Vector2(-Half, street - 3f), new Vector2(Half, street + 3f), SurfaceType.TARMAC);
            Quad(triangles, new Vector2(street - 3f, -Half), new Vector2(street + 3f, Half), SurfaceType.TARMAC);
        }

        // Side streets and paths between the main ones.
        for (var i = 0; i < 300; i++)
        {
            var from = Point(random);
            var to = from + new Vector2(random.NextSingle() * 60f - 30f, random.NextSingle() * 60f - 30f);
            var across = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X) + new Vector2(1e-3f)) * 2f;
            triangles.Add(SurfaceMapTriangle.OnGround(from + across, to + across, to - across, SurfaceType.TARMAC));
            triangles.Add(SurfaceMapTriangle.OnGround(from + across, to - across, from - across, SurfaceType.TARMAC));
        }

        // Parks and ponds as fans of small triangles, the way ear clipping leaves an outline.
        while (triangles.Count < 3000)
        {
            var centre = Point(random);
            var type = random.Next(4) == 0 ? SurfaceType.CUSTOM01 : SurfaceType.GRASS;
            var radius = 4f + random.NextSingle() * 10f;
            for (var k = 0; k < 8; k++)
            {
                var a = centre + Around(k, radius);
                var b = centre + Around(k + 1, radius);
                triangles.Add(SurfaceMapTriangle.OnGround(centre, a, b, type));
            }
        }

        Quad(triangles, new Vector2(-Half, -Half), new Vector2(Half, Half), SurfaceType.GRASS);
        return triangles;
    }

    public static Vector3[] Queries(int count, int seed)
    {
        var random = new Random(seed);
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var p = Point(random);
            points[i] = new Vector3(p.X, 0f, p.Y);
        }

        return points;
    }

    private static Vector2 Point(Random random) =>
        new(random.NextSingle() * 2f * Half - Half, random.NextSingle() * 2f * Half - Half);

    private static Vector2 Around(int k, float radius)
    {
        var angle = k * MathF.Tau / 8f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static void Quad(List<SurfaceMapTriangle> triangles, Vector2 min, Vector2 max, SurfaceType type)
    {
        triangles.Add(SurfaceMapTriangle.OnGround(min, new Vector2(max.X, min.Y), max, type));
        triangles.Add(SurfaceMapTriangle.OnGround(min, max, new Vector2(min.X, max.Y), type));
    }
}
