using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// One closed polygon on the ground plane: a walkable outline, or a hole cut out of the walkable
/// outline that contains it. Points are (world x, world z); the outline lies at height <see cref="Height"/>.
/// Either winding is accepted; the closing point need not repeat the first.
/// </summary>
public sealed class NavOutline
{
    public const int MaxArea = 31;

    public NavOutline(IReadOnlyList<Vector2> points, bool isHole = false, int area = 0, float height = 0f)
    {
        ArgumentNullException.ThrowIfNull(points);
        Points = points;
        IsHole = isHole;
        Area = area;
        Height = height;
    }

    /// <summary>Corners in order; X is world x, Y is world z.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    public bool IsHole { get; }

    /// <summary>Area index 0..31 given to the triangles of a walkable outline (ignored for holes).</summary>
    public int Area { get; }

    public float Height { get; }
}
