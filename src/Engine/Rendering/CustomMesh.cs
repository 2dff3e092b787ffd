using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Rendering;

/// <summary>
/// A triangle list made at load for one object (a building extruded from its footprint), in the object's local
/// space, with a colour per corner that the renderer's colour tints. Triangles face out where a, b, c run
/// counter-clockwise seen from outside (cross(b - a, c - a) points out). The host uploads it while a renderer that
/// draws it is live and frees it when the last such renderer is destroyed.
/// </summary>
public sealed class CustomMesh
{
    public CustomMesh(Vector3[] positions, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(colors);
        if (positions.Length % 3 != 0 || colors.Length != positions.Length)
        {
            throw new ArgumentException("A custom mesh needs three corners per triangle and a colour per corner.", nameof(positions));
        }

        Positions = positions;
        Colors = colors;
    }

    public IReadOnlyList<Vector3> Positions { get; }

    public IReadOnlyList<Color> Colors { get; }

    public int TriangleCount => Positions.Count / 3;

    /// <summary>Its place in the world's registry while registered, else -1.</summary>
    public int Slot { get; internal set; } = -1;

    internal int Users { get; set; }
}
