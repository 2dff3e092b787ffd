using System.Numerics;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// Predicates and closest-point maths in double. Orientation is the ground plane's one rule,
/// <see cref="Winding"/>: positive when a, b, c turn counter-clockwise seen from above (+y).
/// </summary>
internal static class NavGeometry
{
    // Relative tolerance of a sideways test: below this sine the three points count as collinear.
    public const double SideTolerance = 1e-9;

    public static double Orient(double ax, double az, double bx, double bz, double cx, double cz)
        => Winding.Orient(ax, az, bx, bz, cx, cz);

    public static double Orient(Vector3 a, Vector3 b, Vector3 c)
        => Orient(a.X, a.Z, b.X, b.Z, c.X, c.Z);

    /// <summary>Sign of <see cref="Orient(Vector3, Vector3, Vector3)"/> with collinear within tolerance as 0.</summary>
    public static int Side(Vector3 a, Vector3 b, Vector3 c)
    {
        double abx = (double)b.X - a.X, abz = (double)b.Z - a.Z;
        double acx = (double)c.X - a.X, acz = (double)c.Z - a.Z;
        double o = abz * acx - abx * acz;
        double scale = Math.Sqrt((abx * abx + abz * abz) * (acx * acx + acz * acz));
        if (Math.Abs(o) <= SideTolerance * scale)
        {
            return 0;
        }

        return o > 0 ? 1 : -1;
    }

    public static double DistanceSquaredXZ(Vector3 a, Vector3 b)
    {
        double dx = (double)a.X - b.X, dz = (double)a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>Closest point of triangle abc to p in 3D (Ericson's region test), computed relative to p.</summary>
    public static Vec3d ClosestPointOnTriangle(Vec3d p, Vec3d a, Vec3d b, Vec3d c)
    {
        Vec3d ab = b - a, ac = c - a, ap = p - a;
        double d1 = Vec3d.Dot(ab, ap), d2 = Vec3d.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
        {
            return a;
        }

        Vec3d bp = p - b;
        double d3 = Vec3d.Dot(ab, bp), d4 = Vec3d.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
        {
            return b;
        }

        double vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
        {
            double denom = d1 - d3;
            return denom > 0 ? a + ab * (d1 / denom) : a;
        }

        Vec3d cp = p - c;
        double d5 = Vec3d.Dot(ab, cp), d6 = Vec3d.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
        {
            return c;
        }

        double vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
        {
            double denom = d2 - d6;
            return denom > 0 ? a + ac * (d2 / denom) : a;
        }

        double va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
        {
            double denom = (d4 - d3) + (d5 - d6);
            return denom > 0 ? b + (c - b) * ((d4 - d3) / denom) : b;
        }

        double sum = va + vb + vc;
        if (!(sum > 0))
        {
            // Degenerate triangle: fall back to the nearest of its edges.
            Vec3d q1 = ClosestPointOnSegment(p, a, b);
            Vec3d q2 = ClosestPointOnSegment(p, b, c);
            Vec3d q3 = ClosestPointOnSegment(p, c, a);
            Vec3d best = q1;
            double bestD = (q1 - p).LengthSquared();
            double d = (q2 - p).LengthSquared();
            if (d < bestD)
            {
                best = q2;
                bestD = d;
            }

            return (q3 - p).LengthSquared() < bestD ? q3 : best;
        }

        double inv = 1.0 / sum;
        return a + ab * (vb * inv) + ac * (vc * inv);
    }

    public static Vec3d ClosestPointOnSegment(Vec3d p, Vec3d a, Vec3d b)
    {
        Vec3d ab = b - a;
        double len2 = ab.LengthSquared();
        if (len2 <= 0)
        {
            return a;
        }

        double t = Vec3d.Dot(p - a, ab) / len2;
        t = Math.Clamp(t, 0, 1);
        return a + ab * t;
    }

    /// <summary>Squared distance from p to segment ab on the ground plane.</summary>
    public static double DistanceSquaredToSegmentXZ(Vector3 p, Vector3 a, Vector3 b)
    {
        double abx = (double)b.X - a.X, abz = (double)b.Z - a.Z;
        double apx = (double)p.X - a.X, apz = (double)p.Z - a.Z;
        double len2 = abx * abx + abz * abz;
        double t = len2 > 0 ? Math.Clamp((apx * abx + apz * abz) / len2, 0, 1) : 0;
        double dx = apx - abx * t, dz = apz - abz * t;
        return dx * dx + dz * dz;
    }

    /// <summary>
    /// True when (x, z) lies inside the ground-plane shadow of CCW triangle abc or within
    /// <paramref name="tolerance"/> of its border; outputs the height of the triangle's plane there.
    /// </summary>
    public static bool HeightInTriangle(Vector3 a, Vector3 b, Vector3 c, double x, double z, double tolerance, out double height)
    {
        double area = Orient(a.X, a.Z, b.X, b.Z, c.X, c.Z);
        height = 0;
        if (!(area > 0))
        {
            return false;
        }

        double wa = Orient(b.X, b.Z, c.X, c.Z, x, z);
        double wb = Orient(c.X, c.Z, a.X, a.Z, x, z);
        double wc = Orient(a.X, a.Z, b.X, b.Z, x, z);
        if (wa < -tolerance * EdgeLength(b, c) || wb < -tolerance * EdgeLength(c, a) || wc < -tolerance * EdgeLength(a, b))
        {
            return false;
        }

        height = (wa * a.Y + wb * b.Y + wc * c.Y) / area;
        return true;
    }

    public static double EdgeLength(Vector3 a, Vector3 b) => Math.Sqrt(DistanceSquaredXZ(a, b));

    /// <summary>Positive when d lies inside the circumcircle of CCW triangle abc (ground plane).</summary>
    public static double InCircle(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // Mirror z so that the usual counter-clockwise determinant applies.
        double adx = (double)a.X - d.X, adz = -((double)a.Z - d.Z);
        double bdx = (double)b.X - d.X, bdz = -((double)b.Z - d.Z);
        double cdx = (double)c.X - d.X, cdz = -((double)c.Z - d.Z);
        double ad = adx * adx + adz * adz;
        double bd = bdx * bdx + bdz * bdz;
        double cd = cdx * cdx + cdz * cdz;
        return adx * (bdz * cd - bd * cdz) - adz * (bdx * cd - bd * cdx) + ad * (bdx * cdz - bdz * cdx);
    }
}
