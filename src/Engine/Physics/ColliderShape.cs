/*
 * Freezes a collider or query volume in world space, so that overlap tests need no transform.
 * Instances come from the Box and Sphere factories, and Kind tells which fields carry meaning.
 * Bounds derives the enclosing axis-aligned box on each read, for the cheap check before the exact
 * test.
 */
using System.Numerics;

namespace ScrapSaucer.Engine.Physics;

/// <summary>
/// A collider resolved into world space: an oriented box (centre, orthonormal axes, half extents) or a sphere.
/// </summary>
internal readonly struct ColliderShape
{
    private ColliderShape(ShapeKind kind, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents, float radius)
    {
        Kind = kind;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
        Radius = radius;
    }

    public ShapeKind Kind { get; }

    public Vector3 Center { get; }

    public Vector3 AxisX { get; }

    public Vector3 AxisY { get; }

    public Vector3 AxisZ { get; }

    public Vector3 HalfExtents { get; }

    public float Radius { get; }

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        // Row vectors are the convention here, so each matrix row is a turned local axis. They are
        // unit length only if the rotation is, which is why OverlapBox normalizes first.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new ColliderShape(ShapeKind.Box, center, new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23),
            new Vector3(m.M31, m.M32, m.M33), Vector3.Abs(halfExtents), 0f);
    }

    public static ColliderShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, MathF.Abs(radius));

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Sphere)
            {
                return Bounds.FromCenterExtents(Center, new Vector3(Radius));
            }

            // Each world axis gets the projection of the three scaled box axes.
            var e = HalfExtents;
            // Absolute values add up the reach towards either side: half extents (2, 1, 1) turned
            // 45 degrees about Y reach 0.707 * 2 + 0.707 * 1, about 2.12, along X.
            var extents = Vector3.Abs(AxisX) * e.X + Vector3.Abs(AxisY) * e.Y + Vector3.Abs(AxisZ) * e.Z;
            return Bounds.FromCenterExtents(Center, extents);
        }
    }
}
