using System.Numerics;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Tools.Levels;

/// <summary>The level tool's own outline work: cleaning, simplifying, rounding and clipping; tests shared with the game are in <see cref="Polygon2D"/>.</summary>
public static class Polygons
{
    public static float SignedArea(IReadOnlyList<Vector2> points) => (float)(Polygon2D.SignedArea2(points) / 2);

    /// <summary>Drops the repeated closing point, points on top of their neighbour and points on a straight line.</summary>
    public static List<Vector2> Clean(IEnumerable<Vector2> outline, float minEdge = 0.05f)
    {
        var points = new List<Vector2>();
        foreach (var p in outline)
        {
            if (points.Count == 0 || Vector2.Distance(points[^1], p) > minEdge)
            {
                points.Add(p);
            }
        }

        while (points.Count > 1 && Vector2.Distance(points[0], points[^1]) <= minEdge)
        {
            points.RemoveAt(points.Count - 1);
        }

        var removed = true;
        while (removed && points.Count > 3)
        {
            removed = false;
            for (var i = 0; i < points.Count && points.Count > 3; i++)
            {
                if (MathF.Abs(Cross(points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count])) < 0.01f)
                {
                    points.RemoveAt(i);
                    removed = true;
                    i--;
                }
            }
        }

        return points;
    }

    /// <summary>Removes the corners that cut off the least area until at most <paramref name="maxPoints"/> remain.</summary>
    public static List<Vector2> Simplify(List<Vector2> points, int maxPoints)
    {
        while (points.Count > maxPoints)
        {
            var best = 0;
            var bestArea = float.MaxValue;
            for (var i = 0; i < points.Count; i++)
            {
                var area = MathF.Abs(Cross(points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]));
                if (area < bestArea)
                {
                    bestArea = area;
                    best = i;
                }
            }

            points.RemoveAt(best);
        }

        return points;
    }

    /// <summary>Rounds every point to 0.01, as the level file stores it, dropping points that then coincide.</summary>
    public static List<Vector2> Rounded(IEnumerable<Vector2> points) =>
        Clean(points.Select(p => new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2))), 0f);

    /// <summary>Clips a polygon to the axis-aligned box |x| ≤ halfX, |z| ≤ halfZ.</summary>
    public static List<Vector2> ClipToBox(IReadOnlyList<Vector2> points, float halfX, float halfZ)
    {
        var result = new List<Vector2>(points);
        result = ClipEdge(result, p => p.X >= -halfX, (a, b) => Lerp(a, b, (-halfX - a.X) / (b.X - a.X)));
        result = ClipEdge(result, p => p.X <= halfX, (a, b) => Lerp(a, b, (halfX - a.X) / (b.X - a.X)));
        result = ClipEdge(result, p => p.Y >= -halfZ, (a, b) => Lerp(a, b, (-halfZ - a.Y) / (b.Y - a.Y)));
        return ClipEdge(result, p => p.Y <= halfZ, (a, b) => Lerp(a, b, (halfZ - a.Y) / (b.Y - a.Y)));
    }

    /// <summary>Clips a segment to the same box; false when nothing of it lies inside.</summary>
    public static bool ClipSegment(ref Vector2 from, ref Vector2 to, float halfX, float halfZ)
    {
        var t0 = 0f;
        var t1 = 1f;
        var d = to - from;
        if (!Limit(-d.X, from.X + halfX, ref t0, ref t1) || !Limit(d.X, halfX - from.X, ref t0, ref t1)
            || !Limit(-d.Y, from.Y + halfZ, ref t0, ref t1) || !Limit(d.Y, halfZ - from.Y, ref t0, ref t1))
        {
            return false;
        }

        var start = from;
        from = start + (d * t0);
        to = start + (d * t1);
        return true;
    }

    /// <summary>Distance from the point to the polygon's area: 0 inside.</summary>
    public static float DistanceTo(IReadOnlyList<Vector2> polygon, Vector2 point) =>
        Polygon2D.Contains(polygon, point) ? 0f : (float)Math.Sqrt(Polygon2D.DistanceSquaredToBorder(polygon, point));

    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b) => (float)Math.Sqrt(Polygon2D.DistanceSquaredToSegment(point, a, b));

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);

    private static List<Vector2> ClipEdge(List<Vector2> points, Func<Vector2, bool> inside, Func<Vector2, Vector2, Vector2> cut)
    {
        var result = new List<Vector2>(points.Count + 4);
        for (var i = 0; i < points.Count; i++)
        {
            var current = points[i];
            var previous = points[(i + points.Count - 1) % points.Count];
            if (inside(current))
            {
                if (!inside(previous))
                {
                    result.Add(cut(previous, current));
                }

                result.Add(current);
            }
            else if (inside(previous))
            {
                result.Add(cut(previous, current));
            }
        }

        return result;
    }

    private static bool Limit(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0)
        {
            return q >= 0;
        }

        var t = q / p;
        if (p < 0)
        {
            if (t > t1)
            {
                return false;
            }

            t0 = MathF.Max(t0, t);
        }
        else
        {
            if (t < t0)
            {
                return false;
            }

            t1 = MathF.Min(t1, t);
        }

        return true;
    }
}
