using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// Coloured triangles laid out over its rectangle, made once (a map of streets and roofs). Corners are given across
/// the rectangle from 0 to 1, x to the right and y up; each triangle's colour is tinted by <see cref="Graphic.Color"/>.
/// Not a press target.
/// </summary>
public sealed class TriangleImage : Graphic
{
    private Vector2[] _corners = [];
    private Color[] _colors = [];

    public TriangleImage()
        : base(raycastTarget: false)
    {
    }

    /// <summary>Three corners per triangle.</summary>
    public IReadOnlyList<Vector2> Corners => _corners;

    /// <summary>One colour per triangle.</summary>
    public IReadOnlyList<Color> Colors => _colors;

    public int TriangleCount => _colors.Length;

    public void SetTriangles(Vector2[] corners, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentNullException.ThrowIfNull(colors);
        if (corners.Length != colors.Length * 3)
        {
            throw new ArgumentException("Three corners per triangle and one colour per triangle.", nameof(corners));
        }

        _corners = corners;
        _colors = colors;
    }
}
