/*
 * Carries a point or vector through double-precision arithmetic, converting from Vector3 with From
 * and back with ToVector3; each operation returns a new value.
 */
using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>Double-precision point used by the build and the geometric predicates.</summary>
internal readonly struct Vec3d
{
    public readonly double X;
    public readonly double Y;
    public readonly double Z;

    public Vec3d(double x, double y, double z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vec3d From(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Narrowing to float rounds each component, so a round trip is exact only for values that came
    /// from floats.
    /// </summary>
    public Vector3 ToVector3() => new((float)X, (float)Y, (float)Z);

    public static Vec3d operator +(Vec3d a, Vec3d b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vec3d operator -(Vec3d a, Vec3d b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vec3d operator *(Vec3d a, double s) => new(a.X * s, a.Y * s, a.Z * s);

    public static double Dot(Vec3d a, Vec3d b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// Squared, which avoids a square root; compare it with squared limits.
    /// </summary>
    public double LengthSquared() => X * X + Y * Y + Z * Z;
}
