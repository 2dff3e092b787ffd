using System.Numerics;

namespace ScrapSaucer.Engine.Geometry;

/// <summary>
/// Tests on simple polygons in the ground plane (X is world x, Y is world z), computed in double so points on an
/// edge do not flip sides in float; only what callers keep comes back as float. Either winding is accepted; the
/// closing point need not repeat the first.
/// </summary>
public static class Polygon2D
{
    /// <summary>Twice the signed area by the <see cref="Winding"/> rule: positive when the points run counter-clockwise seen from above.</summary>
    public static double SignedArea2(IReadOnlyList<Vector2> points)
    {
        double sum = 0;
        for (int i = 0, n = points.Count; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            sum += (double)b.X * a.Y - (double)a.X * b.Y;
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
            if (DistanceSquared(a, b) <= tolerance * tolerance)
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
        int nearest = 0;
        for (int i = 0, n = points.Count; i < n; i++)
        {
            double d = DistanceSquaredToSegment(p, points[i], points[(i + 1) % n]);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }

        return ClosestOnSegment(p, points[nearest], points[(nearest + 1) % points.Count]);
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

    /// <summary>The convex hull, clockwise seen from above, without collinear points (Andrew's monotone chain).</summary>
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
            while (k >= 2 && Winding.Orient(hull[k - 2], hull[k - 1], sorted[i]) >= 0)
            {
                k--;
            }

            hull[k++] = sorted[i];
        }

        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Winding.Orient(hull[k - 2], hull[k - 1], sorted[i]) >= 0)
            {
                k--;
            }

            hull[k++] = sorted[i];
        }

        return hull[..Math.Max(0, k - 1)];
    }

    public static double DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b) =>
        SegmentGeometry.DistanceSquaredToSegment(p.X, p.Y, a.X, a.Y, b.X, b.Y);

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        double abx = (double)b.X - a.X, abz = (double)b.Y - a.Y;
        double len2 = abx * abx + abz * abz;
        double t = len2 > 0 ? Math.Clamp((((double)p.X - a.X) * abx + ((double)p.Y - a.Y) * abz) / len2, 0, 1) : 0;
        return new Vector2((float)(a.X + abx * t), (float)(a.Y + abz * t));
    }

    private static double DistanceSquared(Vector2 a, Vector2 b)
    {
        double dx = (double)b.X - a.X, dz = (double)b.Y - a.Y;
        return dx * dx + dz * dz;
    }

    private static bool SegmentsTouch(Vector2 a, Vector2 b, Vector2 c, Vector2 d, double tolerance) =>
        SegmentGeometry.Touch(a.X, a.Y, b.X, b.Y, c.X, c.Y, d.X, d.Y, tolerance);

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
