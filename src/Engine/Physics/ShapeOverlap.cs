/*
 * Decides whether two world shapes meet, using only their centres, axes, half extents and radii.
 * Test reads both kinds and hands the pair to one of three routines, which can also be called
 * directly if the shapes match their names. Sphere cases compare squared distances, while two
 * boxes are checked for an axis that separates them. Nothing is stored between calls, and box axes
 * must be unit length and mutually perpendicular for the projections to be distances.
 */
using System.Numerics;

namespace ScrapSaucer.Engine.Physics;

/// <summary>Exact overlap tests between world shapes. Touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    // Keeps near-parallel edge pairs from producing a zero separating axis that would report false separation.
    private const float ParallelEpsilon = 1e-6f;

    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        if (a.Kind == ShapeKind.Sphere)
        {
            // A mixed pair is passed box first whichever order it came in, so one routine serves
            // both orders.
            return b.Kind == ShapeKind.Sphere ? SphereSphere(a, b) : BoxSphere(b, a.Center, a.Radius);
        }

        return b.Kind == ShapeKind.Sphere ? BoxSphere(a, b.Center, b.Radius) : BoxBox(a, b);
    }

    public static bool SphereSphere(in ColliderShape a, in ColliderShape b)
    {
        var reach = a.Radius + b.Radius;
        // Comparing squares avoids a root. Radii 1 and 2 with centres 3 apart give 9 <= 9, so
        // touching passes.
        return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    public static bool BoxSphere(in ColliderShape box, Vector3 center, float radius)
    {
        var d = center - box.Center;
        var e = box.HalfExtents;
        // Projecting onto the box axes gives box-local coordinates; the summed squares are the
        // squared distance to the nearest box point, 0 for a centre inside.
        var excess = Excess(Vector3.Dot(d, box.AxisX), e.X) + Excess(Vector3.Dot(d, box.AxisY), e.Y) + Excess(Vector3.Dot(d, box.AxisZ), e.Z);
        return excess <= radius * radius;
    }

    /// <summary>Separating-axis test over the 3 + 3 face axes and the 9 edge cross products.</summary>
    public static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        var au0 = a.AxisX;
        var au1 = a.AxisY;
        var au2 = a.AxisZ;
        var bu0 = b.AxisX;
        var bu1 = b.AxisY;
        var bu2 = b.AxisZ;
        // Row is a's axis, column is b's: r[3 * i + j] is the cosine between them.
        r[0] = Vector3.Dot(au0, bu0); r[1] = Vector3.Dot(au0, bu1); r[2] = Vector3.Dot(au0, bu2);
        r[3] = Vector3.Dot(au1, bu0); r[4] = Vector3.Dot(au1, bu1); r[5] = Vector3.Dot(au1, bu2);
        r[6] = Vector3.Dot(au2, bu0); r[7] = Vector3.Dot(au2, bu1); r[8] = Vector3.Dot(au2, bu2);
        for (var i = 0; i < 9; i++)
        {
            // Only the magnitudes used for projected extents are padded; r keeps its signs for
            // projecting the centre offset.
            abs[i] = MathF.Abs(r[i]) + ParallelEpsilon;
        }

        var d = b.Center - a.Center;
        // The offset is expressed in a's frame, so later axes reuse t0 to t2.
        var t0 = Vector3.Dot(d, au0);
        var t1 = Vector3.Dot(d, au1);
        var t2 = Vector3.Dot(d, au2);
        var ae0 = a.HalfExtents.X;
        var ae1 = a.HalfExtents.Y;
        var ae2 = a.HalfExtents.Z;
        var be0 = b.HalfExtents.X;
        var be1 = b.HalfExtents.Y;
        var be2 = b.HalfExtents.Z;

        // Axes of a.
        if (MathF.Abs(t0) > ae0 + be0 * abs[0] + be1 * abs[1] + be2 * abs[2]) return false;
        // Boxes are apart when the centre distance along an axis exceeds the sum of both projected
        // half sizes.
        if (MathF.Abs(t1) > ae1 + be0 * abs[3] + be1 * abs[4] + be2 * abs[5]) return false;
        if (MathF.Abs(t2) > ae2 + be0 * abs[6] + be1 * abs[7] + be2 * abs[8]) return false;

        // Axes of b.
        if (MathF.Abs(t0 * r[0] + t1 * r[3] + t2 * r[6]) > ae0 * abs[0] + ae1 * abs[3] + ae2 * abs[6] + be0) return false;
        if (MathF.Abs(t0 * r[1] + t1 * r[4] + t2 * r[7]) > ae0 * abs[1] + ae1 * abs[4] + ae2 * abs[7] + be1) return false;
        if (MathF.Abs(t0 * r[2] + t1 * r[5] + t2 * r[8]) > ae0 * abs[2] + ae1 * abs[5] + ae2 * abs[8] + be2) return false;

        // a0 x b0, b1, b2.
        if (MathF.Abs(t2 * r[3] - t1 * r[6]) > ae1 * abs[6] + ae2 * abs[3] + be1 * abs[2] + be2 * abs[1]) return false;
        // A cross axis is perpendicular to both its edges, so their extents drop out: here ae0 and
        // be1.
        if (MathF.Abs(t2 * r[4] - t1 * r[7]) > ae1 * abs[7] + ae2 * abs[4] + be0 * abs[2] + be2 * abs[0]) return false;
        if (MathF.Abs(t2 * r[5] - t1 * r[8]) > ae1 * abs[8] + ae2 * abs[5] + be0 * abs[1] + be1 * abs[0]) return false;

        // a1 x b0, b1, b2.
        if (MathF.Abs(t0 * r[6] - t2 * r[0]) > ae0 * abs[6] + ae2 * abs[0] + be1 * abs[5] + be2 * abs[4]) return false;
        if (MathF.Abs(t0 * r[7] - t2 * r[1]) > ae0 * abs[7] + ae2 * abs[1] + be0 * abs[5] + be2 * abs[3]) return false;
        if (MathF.Abs(t0 * r[8] - t2 * r[2]) > ae0 * abs[8] + ae2 * abs[2] + be0 * abs[4] + be1 * abs[3]) return false;

        // a2 x b0, b1, b2.
        if (MathF.Abs(t1 * r[0] - t0 * r[3]) > ae0 * abs[3] + ae1 * abs[0] + be1 * abs[8] + be2 * abs[7]) return false;
        if (MathF.Abs(t1 * r[1] - t0 * r[4]) > ae0 * abs[4] + ae1 * abs[1] + be0 * abs[8] + be2 * abs[6]) return false;
        if (MathF.Abs(t1 * r[2] - t0 * r[5]) > ae0 * abs[5] + ae1 * abs[2] + be0 * abs[7] + be1 * abs[6]) return false;

        // For two boxes these 15 axes suffice: if none separates them, they overlap.
        return true;
    }

    /// <summary>Squared distance by which a box-local coordinate lies outside the half extent.</summary>
    private static float Excess(float coordinate, float halfExtent)
    {
        // With half extent 1, coordinate -3 lies 2 outside and yields 4; 0.5 gives -0.5 and yields
        // 0.
        var outside = MathF.Abs(coordinate) - halfExtent;
        return outside > 0f ? outside * outside : 0f;
    }
}
