using System.Numerics;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>A sphere that holds a mesh, in the mesh's own space.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>Centred on the box of the points, reaching the farthest one.</summary>
    public static BoundingSphere Around(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0)
        {
            return new BoundingSphere(Vector3.Zero, 0f);
        }

        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Count; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        var center = (min + max) * 0.5f;
        var radiusSquared = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(points[i], center));
        }

        return new BoundingSphere(center, MathF.Sqrt(radiusSquared));
    }

    /// <summary>This sphere drawn with <paramref name="world"/>: moved, and grown by the longest axis.</summary>
    public BoundingSphere Transformed(in Matrix4x4 world) =>
        new(Vector3.Transform(Center, world), ViewFrustum.ScaledRadius(world, Radius));
}
