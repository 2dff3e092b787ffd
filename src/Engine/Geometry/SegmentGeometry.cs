namespace ScrapSaucer.Engine.Geometry;

/// <summary>Segment tests on the ground plane in double, used while checking, clipping and triangulating outlines.</summary>
internal static class SegmentGeometry
{
    public static double DistanceSquaredToSegment(double px, double pz, double ax, double az, double bx, double bz)
    {
        double abx = bx - ax, abz = bz - az;
        double apx = px - ax, apz = pz - az;
        double len2 = abx * abx + abz * abz;
        double t = len2 > 0 ? Math.Clamp((apx * abx + apz * abz) / len2, 0, 1) : 0;
        double dx = apx - abx * t, dz = apz - abz * t;
        return dx * dx + dz * dz;
    }

    /// <summary>True when the two segments cross at a point inside both.</summary>
    public static bool CrossProperly(double ax, double az, double bx, double bz, double cx, double cz, double dx, double dz)
    {
        double o1 = Winding.Orient(ax, az, bx, bz, cx, cz);
        double o2 = Winding.Orient(ax, az, bx, bz, dx, dz);
        double o3 = Winding.Orient(cx, cz, dx, dz, ax, az);
        double o4 = Winding.Orient(cx, cz, dx, dz, bx, bz);
        return ((o1 > 0 && o2 < 0) || (o1 < 0 && o2 > 0)) && ((o3 > 0 && o4 < 0) || (o3 < 0 && o4 > 0));
    }

    /// <summary>True when the segments cross or come within <paramref name="tolerance"/> of each other at an end point.</summary>
    public static bool Touch(double ax, double az, double bx, double bz, double cx, double cz, double dx, double dz, double tolerance)
    {
        double tol2 = tolerance * tolerance;
        return CrossProperly(ax, az, bx, bz, cx, cz, dx, dz)
            || DistanceSquaredToSegment(cx, cz, ax, az, bx, bz) <= tol2
            || DistanceSquaredToSegment(dx, dz, ax, az, bx, bz) <= tol2
            || DistanceSquaredToSegment(ax, az, cx, cz, dx, dz) <= tol2
            || DistanceSquaredToSegment(bx, bz, cx, cz, dx, dz) <= tol2;
    }
}
