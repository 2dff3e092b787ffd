/*
 * Checks the triangles that ShapeTessellator.Tessellate puts in a list by measuring them, not by
 * comparing vertices, so a shape may be cut up in any way. One test sums the triangle areas and
 * compares them with exact geometry; the other uses the area-weighted centre of a quarter fill to
 * see which way it turned. Area and Centroid both read the list three points at a time and rest on
 * Cross.
 */
using System.Numerics;
using ScrapSaucer.Desktop.Rendering;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Tests;

public sealed class ShapeTessellatorTests
{
    /// <summary>
    /// Two units wide and tall around the origin: the full area is 4, the inscribed circle has
    /// radius 1, and the signs of a centroid name its quadrant.
    /// </summary>
    private static readonly Rect Square = new(new Vector2(-1f, -1f), new Vector2(2f, 2f));

    /// <summary>
    /// The ring has outer radius 1 and thickness 0.5, so its area is pi * (1 - 0.25). A radial
    /// amount of 0.375 is three 45-degree wedges of area 0.5 each, so 1.5.
    /// </summary>
    [Theory]
    [InlineData(ImageShape.Rectangle, FillMethod.None, 1f, 4.0)]
    [InlineData(ImageShape.Rectangle, FillMethod.Horizontal, 0.25f, 1.0)]
    [InlineData(ImageShape.Rectangle, FillMethod.Vertical, 0.5f, 2.0)]
    [InlineData(ImageShape.Rectangle, FillMethod.Radial360, 0.375f, 1.5)]
    [InlineData(ImageShape.Rectangle, FillMethod.Radial360, 1f, 4.0)]
    [InlineData(ImageShape.Circle, FillMethod.None, 1f, Math.PI)]
    [InlineData(ImageShape.Circle, FillMethod.Radial360, 0.5f, Math.PI / 2)]
    [InlineData(ImageShape.Ring, FillMethod.None, 1f, Math.PI * 0.75)]
    [InlineData(ImageShape.RoundedRectangle, FillMethod.None, 1f, 4.0 - (4.0 - Math.PI) * 0.25)]
    [InlineData(ImageShape.Rectangle, FillMethod.Horizontal, 0f, 0.0)]
    [InlineData(ImageShape.Arrow, FillMethod.None, 1f, 1.1 + 0.88 * 0.9)]
    public void Filled_area_matches_the_shape_and_amount(ImageShape shape, FillMethod method, float amount, double expectedArea)
    {
        var triangles = new List<Vector2>();

        ShapeTessellator.Tessellate(shape, Square, cornerRadius: 0.5f, ringThickness: 0.5f, method, FillOrigin.Top, amount, clockwise: true, triangles);

        // Circles are polygons: allow their few percent.
        Assert.Equal(expectedArea, Area(triangles), expectedArea * 0.03 + 1e-6);
    }

    /// <summary>
    /// Only the signs of the expected point count. Clockwise from the top, a quarter covers x and y
    /// from 0 to 1, so its centre is (0.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.5f, 1f)]
    [InlineData(FillOrigin.Top, false, -0.5f, 1f)]
    [InlineData(FillOrigin.Bottom, true, -0.5f, -1f)]
    [InlineData(FillOrigin.Right, true, 1f, -0.5f)]
    public void A_quarter_radial_fill_starts_at_its_origin_and_turns_the_asked_way(FillOrigin origin, bool clockwise, float expectedX, float expectedY)
    {
        var triangles = new List<Vector2>();

        ShapeTessellator.Tessellate(ImageShape.Rectangle, Square, 0f, 0f, FillMethod.Radial360, origin, 0.25f, clockwise, triangles);

        // The covered quarter's centre of mass lies towards the expected side.
        var centre = Centroid(triangles);
        Assert.True(MathF.Sign(centre.X) == MathF.Sign(expectedX) && MathF.Sign(centre.Y) == MathF.Sign(expectedY), $"centroid {centre}");
    }

    private static double Area(List<Vector2> triangles)
    {
        // Absolute values make the winding irrelevant, but overlapping triangles would count twice
        // and show up as too much area.
        double area = 0;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            area += Math.Abs(Cross(triangles[i], triangles[i + 1], triangles[i + 2])) / 2.0;
        }

        return area;
    }

    private static Vector2 Centroid(List<Vector2> triangles)
    {
        var weighted = Vector2.Zero;
        var total = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var area = MathF.Abs(Cross(triangles[i], triangles[i + 1], triangles[i + 2])) / 2f;
            weighted += (triangles[i] + triangles[i + 1] + triangles[i + 2]) / 3f * area;
            total += area;
        }

        return weighted / total;
    }

    /// <summary>
    /// Twice the signed area of the triangle, hence the halving in both callers.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
