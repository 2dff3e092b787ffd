using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>Result of a nearest-point query: a point on the mesh and the triangle it lies on.</summary>
public readonly struct NavHit
{
    public NavHit(Vector3 position, float distance, int triangle, int area)
    {
        Position = position;
        Distance = distance;
        Triangle = triangle;
        Area = area;
    }

    public Vector3 Position { get; }

    /// <summary>Straight-line distance from the query point to <see cref="Position"/>.</summary>
    public float Distance { get; }

    public int Triangle { get; }

    public int Area { get; }

    /// <summary>The single-bit area mask of the triangle hit.</summary>
    public int Mask => 1 << Area;
}
