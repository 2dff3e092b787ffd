/*
 * Checks that BoxClipper cuts polygons and segments to a box centred on the origin. Polygon cases
 * are judged by properties rather than exact corners: area, winding, bounds, distinct corners, and
 * whether PolygonTriangulator can fill the result. Segment cases compare the two end points
 * directly.
 */
using System.Numerics;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Engine.Tests.Geometry;

public sealed class BoxClipperTests
{
    /// <summary>
    /// Half extents: the box runs from -10 to 10 on both axes and has an area of 400.
    /// </summary>
    private static readonly Vector2 Half = new(10f, 10f);

    /// <summary>
    /// Each row holds a name, the corners and the area expected inside the box. For the U, the base
    /// gives 16 * 5 = 80 and the two arms, cut at y = 10, give 4 * 10 each, so 160. The C loses its
    /// back and keeps two separate arms of 10 * 2, so 40.
    /// </summary>
    public static TheoryData<string, Vector2[], double> Polygons => new()
    {
        { "convex, inside", [new(-5, -5), new(5, -5), new(5, 5), new(-5, 5)], 100 },
        { "convex, across a corner", [new(5, 5), new(15, 5), new(15, 15), new(5, 15)], 25 },
        { "the same listed clockwise", [new(5, 15), new(15, 15), new(15, 5), new(5, 5)], 25 },
        { "concave U with both arms out", [new(-8, -5), new(8, -5), new(8, 15), new(4, 15), new(4, 0), new(-4, 0), new(-4, 15), new(-8, 15)], 160 },
        { "concave C with its back out", [new(0, 4), new(16, 4), new(16, -4), new(0, -4), new(0, -2), new(12, -2), new(12, 2), new(0, 2)], 40 },
        { "collinear corners on the box's side", [new(0, 0), new(10, 0), new(10, 5), new(10, 10), new(0, 10)], 100 },
        { "wholly outside", [new(20, 20), new(30, 20), new(30, 30), new(20, 30)], 0 },
        { "around the whole box", [new(-20, -20), new(20, -20), new(20, 20), new(-20, 20)], 400 },
        { "a sliver across the box", [new(-15, 0), new(15, 0), new(15, 0.002f)], 0.02 },
        { "far off, reaching in", [new(-5000, -5000), new(5, -5000), new(5, 5), new(-5000, 5)], 225 },
    };

    /// <summary>
    /// Each row holds the ends, whether any part is inside, and the ends expected afterwards. Rows
    /// with false repeat their input.
    /// </summary>
    public static TheoryData<Vector2, Vector2, bool, Vector2, Vector2> Segments => new()
    {
        { new(-5, 0), new(5, 0), true, new(-5, 0), new(5, 0) },
        { new(-20, 0), new(20, 0), true, new(-10, 0), new(10, 0) },
        { new(0, 0), new(0, 30), true, new(0, 0), new(0, 10) },
        { new(-20, -20), new(20, 20), true, new(-10, -10), new(10, 10) },
        { new(11, -20), new(11, 20), false, new(11, -20), new(11, 20) },
        { new(-20, 15), new(20, 25), false, new(-20, 15), new(20, 25) },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void A_clipped_polygon_keeps_exactly_its_area_inside_the_box_and_its_winding(string name, Vector2[] polygon, double expectedArea)
    {
        var clipped = BoxClipper.ClipPolygon(polygon, Half);

        // SignedArea2 is twice the area, and its sign tells the winding.
        var area = Polygon2D.SignedArea2(clipped) / 2;
        Assert.True(Math.Abs(Math.Abs(area) - expectedArea) < 1e-4, $"{name}: area {area}, expected {expectedArea}");
        if (expectedArea > 0)
        {
            Assert.True(Math.Sign(area) == Math.Sign(Polygon2D.SignedArea2(polygon)), $"{name}: the winding turned");
        }

        foreach (var p in clipped)
        {
            Assert.True(MathF.Abs(p.X) <= Half.X && MathF.Abs(p.Y) <= Half.Y, $"{name}: {p} lies outside the box");
        }

        // The modulo also compares the last corner with the first. The sliver's left end, about
        // 0.00033 long, must still pass this limit.
        for (var i = 0; i < clipped.Length; i++)
        {
            Assert.True(Vector2.Distance(clipped[i], clipped[(i + 1) % clipped.Length]) > 1e-4f, $"{name}: corner {i} is repeated");
        }

        // What is kept can be drawn: its triangles cover the same area.
        var triangles = new List<int>();
        PolygonTriangulator.Triangulate(clipped, triangles);
        double covered = 0;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            // Absolute areas are summed, so overlapping triangles would exceed the expected total
            // instead of cancelling out.
            covered += Math.Abs(Winding.Orient(clipped[triangles[t]], clipped[triangles[t + 1]], clipped[triangles[t + 2]])) / 2;
        }

        Assert.True(Math.Abs(covered - expectedArea) < 1e-4, $"{name}: triangles cover {covered}, expected {expectedArea}");
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void A_segment_is_cut_at_the_box_and_one_wholly_outside_is_left_alone(Vector2 from, Vector2 to, bool inside, Vector2 expectedFrom, Vector2 expectedTo)
    {
        // The ends are passed by reference and cut in place, so from and to hold the result below.
        Assert.Equal(inside, BoxClipper.ClipSegment(ref from, ref to, Half));
        Assert.True(Vector2.Distance(expectedFrom, from) < 1e-4f && Vector2.Distance(expectedTo, to) < 1e-4f, $"{from} {to}");
    }
}
