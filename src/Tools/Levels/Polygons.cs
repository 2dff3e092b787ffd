using System.Numerics;

namespace ScrapSaucer.Tools.Levels;

/// <summary>Plane geometry on x-z outlines: cleaning, simplifying, clipping and distance tests.</summary>
public static class Polygons
{
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            sum += (points[j].X * points[i].Y) - (points[i].X * points[j].Y);
        }

        return sum / 2f;
    }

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

    /// <summary>No two edges that are not neighbours touch or cross.</summary>
    public static bool IsSimple(IReadOnlyList<Vector2> points)
    {
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                if (j == i + 1 || (i == 0 && j == n - 1))
                {
                    continue;
                }

                if (SegmentsTouch(points[i], points[(i + 1) % n], points[j], points[(j + 1) % n]))
                {
                    return false;
                }
            }
        }

        return true;
    }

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

    public static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Distance from the point to the polygon's area: 0 inside.</summary>
    public static float DistanceTo(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        if (Contains(polygon, point))
        {
            return 0f;
        }

        var best = float.MaxValue;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            best = MathF.Min(best, DistanceToSegment(point, polygon[j], polygon[i]));
        }

        return best;
    }

    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, a + (ab * t));
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static bool SegmentsTouch(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(c, d, a);
        var d2 = Cross(c, d, b);
        var d3 = Cross(a, b, c);
        var d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
        {
            return true;
        }

        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b)) || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        MathF.Min(a.X, b.X) <= p.X && p.X <= MathF.Max(a.X, b.X) && MathF.Min(a.Y, b.Y) <= p.Y && p.Y <= MathF.Max(a.Y, b.Y);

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
