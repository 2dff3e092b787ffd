using System.Numerics;

namespace ScrapSaucer.Engine.Geometry;

/// <summary>
/// Tests on simple polygons in the ground plane (X is world x, Y is world z), computed in double so points on an
/// edge do not flip sides in float. Either winding is accepted; the closing point need not repeat the first.
/// </summary>
public static class Polygon2D
{
    /// <summary>Twice the signed area: positive when the points run counter-clockwise with x right and z up.</summary>
    public static double SignedArea2(IReadOnlyList<Vector2> points)
    {
        double sum = 0;
        for (int i = 0, n = points.Count; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            sum += (double)a.X * b.Y - (double)b.X * a.Y;
        }

        return sum;
    }

    /// <summary>
    /// True when no two edges cross or come within <paramref name="minGap"/> of each other apart from neighbours
    /// sharing their corner, and no corner folds back along its neighbour. The gap is at least a tiny share of the
    /// polygon's size.
    /// </summary>
    public static bool IsSimple(IReadOnlyList<Vector2> points, float minGap = 0f)
    {
        int n = points.Count;
        if (n < 3)
        {
            return false;
        }

        double tolerance = Math.Max(minGap, 1e-7 * Extent(points));
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            if (Vector2.DistanceSquared(a, b) <= tolerance * tolerance)
            {
                return false;
            }

            for (int j = i + 1; j < n; j++)
            {
                int j1 = (j + 1) % n;
                var c = points[j];
                var d = points[j1];
                bool neighbours = j == i + 1 || j1 == i;
                if (neighbours)
                {
                    // Shared corner: only a fold (the far end lying on the other edge) makes them touch.
                    var shared = j == i + 1 ? b : a;
                    var farOfFirst = j == i + 1 ? a : b;
                    var farOfSecond = j == i + 1 ? d : c;
                    if (DistanceSquaredToSegment(farOfSecond, shared, farOfFirst) <= tolerance * tolerance
                        || DistanceSquaredToSegment(farOfFirst, shared, farOfSecond) <= tolerance * tolerance)
                    {
                        return false;
                    }

                    continue;
                }

                if (SegmentsTouch(a, b, c, d, tolerance))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Even-odd test; a point on the border may fall either way.</summary>
    public static bool Contains(IReadOnlyList<Vector2> points, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, n = points.Count, j = n - 1; i < n; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y))
            {
                double x = a.X + ((double)p.Y - a.Y) * ((double)b.X - a.X) / ((double)b.Y - a.Y);
                if (p.X < x)
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }

    public static double DistanceSquaredToBorder(IReadOnlyList<Vector2> points, Vector2 p)
    {
        double best = double.MaxValue;
        for (int i = 0, n = points.Count; i < n; i++)
        {
            best = Math.Min(best, DistanceSquaredToSegment(p, points[i], points[(i + 1) % n]));
        }

        return best;
    }

    /// <summary>The nearest point on the polygon's border to <paramref name="p"/>.</summary>
    public static Vector2 ClosestOnBorder(IReadOnlyList<Vector2> points, Vector2 p)
    {
        double best = double.MaxValue;
        var closest = points[0];
        for (int i = 0, n = points.Count; i < n; i++)
        {
            var q = ClosestOnSegment(p, points[i], points[(i + 1) % n]);
            double d = Vector2.DistanceSquared(p, q);
            if (d < best)
            {
                best = d;
                closest = q;
            }
        }

        return closest;
    }

    /// <summary>True when the polygons overlap, one holds the other, or their borders come within <paramref name="gap"/>.</summary>
    public static bool OverlapOrNear(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b, float gap)
    {
        for (int i = 0, n = a.Count; i < n; i++)
        {
            var p = a[i];
            var q = a[(i + 1) % n];
            for (int j = 0, m = b.Count; j < m; j++)
            {
                if (SegmentsTouch(p, q, b[j], b[(j + 1) % m], gap))
                {
                    return true;
                }
            }
        }

        return Contains(b, a[0]) || Contains(a, b[0]);
    }

    /// <summary>The convex hull, counter-clockwise, without collinear points (Andrew's monotone chain).</summary>
    public static Vector2[] ConvexHull(IReadOnlyList<Vector2> points)
    {
        var sorted = new Vector2[points.Count];
        for (int i = 0; i < sorted.Length; i++)
        {
            sorted[i] = points[i];
        }

        Array.Sort(sorted, static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        var hull = new Vector2[2 * sorted.Length + 1];
        int k = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
            {
                k--;
            }

            hull[k++] = sorted[i];
        }

        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
            {
                k--;
            }

            hull[k++] = sorted[i];
        }

        return hull[..Math.Max(0, k - 1)];
    }

    public static double DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b) => Vector2.DistanceSquared(p, ClosestOnSegment(p, a, b));

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        double abx = (double)b.X - a.X, abz = (double)b.Y - a.Y;
        double len2 = abx * abx + abz * abz;
        double t = len2 > 0 ? Math.Clamp((((double)p.X - a.X) * abx + ((double)p.Y - a.Y) * abz) / len2, 0, 1) : 0;
        return new Vector2((float)(a.X + abx * t), (float)(a.Y + abz * t));
    }

    private static bool SegmentsTouch(Vector2 a, Vector2 b, Vector2 c, Vector2 d, double tolerance)
    {
        double o1 = Cross(a, b, c), o2 = Cross(a, b, d), o3 = Cross(c, d, a), o4 = Cross(c, d, b);
        if (((o1 > 0 && o2 < 0) || (o1 < 0 && o2 > 0)) && ((o3 > 0 && o4 < 0) || (o3 < 0 && o4 > 0)))
        {
            return true;
        }

        double t2 = tolerance * tolerance;
        return DistanceSquaredToSegment(c, a, b) <= t2 || DistanceSquaredToSegment(d, a, b) <= t2
            || DistanceSquaredToSegment(a, c, d) <= t2 || DistanceSquaredToSegment(b, c, d) <= t2;
    }

    private static double Cross(Vector2 o, Vector2 a, Vector2 b) =>
        ((double)a.X - o.X) * ((double)b.Y - o.Y) - ((double)a.Y - o.Y) * ((double)b.X - o.X);

    private static double Extent(IReadOnlyList<Vector2> points)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < points.Count; i++)
        {
            minX = MathF.Min(minX, points[i].X);
            maxX = MathF.Max(maxX, points[i].X);
            minY = MathF.Min(minY, points[i].Y);
            maxY = MathF.Max(maxY, points[i].Y);
        }

        return Math.Max(maxX - minX, maxY - minY);
    }
}
