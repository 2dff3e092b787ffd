/*
 * Keeps a world-space box as two corners and answers overlap, containment and finiteness axis by
 * axis, on the assumption that Min does not exceed Max on any axis.
 */
using System.Numerics;

namespace ScrapSaucer.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>
    /// Extents are half sizes and must not be negative, or Min and Max swap: centre 5 with extent 2
    /// spans 3 to 7.
    /// </summary>
    public static Bounds FromCenterExtents(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>Touching boxes intersect, the same rule the shape tests use.</summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y &&
        Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X &&
        point.Y >= Min.Y && point.Y <= Max.Y &&
        point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>
    /// One NaN or infinite component fails this, and the trigger pass then leaves the collider out.
    /// </summary>
    internal bool IsFinite =>
        float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Min.Z) &&
        float.IsFinite(Max.X) && float.IsFinite(Max.Y) && float.IsFinite(Max.Z);
}
