using System.Numerics;

namespace ScrapSaucer.Engine.Geometry;

/// <summary>
/// Cuts polygons and segments to the axis-aligned box |x| ≤ half.X, |z| ≤ half.Y centred on the origin, in double;
/// only the result is rounded to float. Points on the box's sides count as inside. Run at load, not per frame.
/// </summary>
public static class BoxClipper
{
    // Squared distance under which two corners the cut leaves side by side (a corner on the box's side) are one.
    private const double Weld2 = 1e-8;

    /// <summary>
    /// Sutherland-Hodgman against the four sides; the corners keep their order and winding. A convex polygon stays
    /// convex; a concave one reaching out more than once comes back joined along the box's side. Empty when nothing
    /// lies inside.
    /// </summary>
    public static Vector2[] ClipPolygon(IReadOnlyList<Vector2> polygon, Vector2 half)
    {
        var current = new List<(double X, double Z)>(polygon.Count + 4);
        for (int i = 0; i < polygon.Count; i++)
        {
            current.Add((polygon[i].X, polygon[i].Y));
        }

        var other = new List<(double X, double Z)>(polygon.Count + 4);
        ClipSide(current, other, alongX: true, -half.X, keepAbove: true);
        ClipSide(other, current, alongX: true, half.X, keepAbove: false);
        ClipSide(current, other, alongX: false, -half.Y, keepAbove: true);
        ClipSide(other, current, alongX: false, half.Y, keepAbove: false);

        var result = new Vector2[current.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Vector2((float)current[i].X, (float)current[i].Z);
        }

        return result;
    }

    /// <summary>Liang-Barsky: moves the ends onto the box; false, leaving them as they were, when nothing of the segment lies inside.</summary>
    public static bool ClipSegment(ref Vector2 from, ref Vector2 to, Vector2 half)
    {
        double t0 = 0, t1 = 1;
        double dx = (double)to.X - from.X, dz = (double)to.Y - from.Y;
        if (!Limit(-dx, (double)from.X + half.X, ref t0, ref t1) || !Limit(dx, (double)half.X - from.X, ref t0, ref t1)
            || !Limit(-dz, (double)from.Y + half.Y, ref t0, ref t1) || !Limit(dz, (double)half.Y - from.Y, ref t0, ref t1))
        {
            return false;
        }

        double x = from.X, z = from.Y;
        from = new Vector2((float)(x + dx * t0), (float)(z + dz * t0));
        to = new Vector2((float)(x + dx * t1), (float)(z + dz * t1));
        return true;
    }

    private static void ClipSide(List<(double X, double Z)> points, List<(double X, double Z)> result, bool alongX, double limit, bool keepAbove)
    {
        result.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            double va = alongX ? a.X : a.Z, vb = alongX ? b.X : b.Z;
            bool aIn = keepAbove ? va >= limit : va <= limit;
            bool bIn = keepAbove ? vb >= limit : vb <= limit;
            if (aIn)
            {
                result.Add(a);
            }

            if (aIn != bIn)
            {
                double t = (limit - va) / (vb - va);
                // On the side exactly, so later sides and the rounding to float agree on where it is.
                result.Add(alongX ? (limit, a.Z + (b.Z - a.Z) * t) : (a.X + (b.X - a.X) * t, limit));
            }
        }

        for (int i = result.Count - 1; i > 0; i--)
        {
            if (DistanceSquared(result[i], result[i - 1]) < Weld2)
            {
                result.RemoveAt(i);
            }
        }

        while (result.Count > 1 && DistanceSquared(result[0], result[^1]) < Weld2)
        {
            result.RemoveAt(result.Count - 1);
        }
    }

    private static double DistanceSquared((double X, double Z) a, (double X, double Z) b)
    {
        double dx = b.X - a.X, dz = b.Z - a.Z;
        return dx * dx + dz * dz;
    }

    // One side of the box: p is the segment's pull towards it, q the room before it; narrows [t0, t1].
    private static bool Limit(double p, double q, ref double t0, ref double t1)
    {
        if (p == 0)
        {
            return q >= 0;
        }

        double t = q / p;
        if (p < 0)
        {
            if (t > t1)
            {
                return false;
            }

            t0 = Math.Max(t0, t);
        }
        else
        {
            if (t < t0)
            {
                return false;
            }

            t1 = Math.Min(t1, t);
        }

        return true;
    }
}
