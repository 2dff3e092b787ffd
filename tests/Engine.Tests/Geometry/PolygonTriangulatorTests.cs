/*
 * Checks that PolygonTriangulator fills simple polygons of either winding with counter-clockwise
 * triangles. Its output is a flat list of corner indices, three per triangle. Three checks work
 * together: positive turn, centre inside the polygon, and an area sum equal to the polygon's,
 * which gaps or overlaps would upset.
 */
using System.Numerics;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Engine.Tests.Geometry;

public sealed class PolygonTriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "triangle", [new(0, 0), new(4, 0), new(0, 3)] },
        { "square", [new(0, 0), new(4, 0), new(4, 4), new(0, 4)] },
        { "L", [new(0, 0), new(10, 0), new(10, 4), new(4, 4), new(4, 10), new(0, 10)] },
        { "L listed clockwise", [new(0, 10), new(4, 10), new(4, 4), new(10, 4), new(10, 0), new(0, 0)] },
        { "U with a deep notch", [new(0, 0), new(9, 0), new(9, 9), new(6, 9), new(6, 2), new(3, 2), new(3, 9), new(0, 9)] },
        { "comb", [new(0, 0), new(10, 0), new(10, 6), new(8, 6), new(8, 2), new(6, 2), new(6, 6), new(4, 6), new(4, 2), new(2, 2), new(2, 6), new(0, 6)] },
        { "collinear corners along a wall", [new(0, 0), new(2, 0), new(4, 0), new(6, 0), new(6, 3), new(0, 3)] },
        { "arrowhead with its notch listed clockwise", [new(0, 0), new(3, 4), new(6, 0), new(3, 8)] },
        { "sliver", [new(0, 0), new(100, 0), new(100, 0.01f)] },
        { "sliver with a corner on its long side", [new(0, 0), new(50, 0.005f), new(100, 0.01f), new(100, 0.02f)] },
        { "far from the origin", [new(5000, 5000), new(5010, 5000), new(5010, 5004), new(5004, 5004), new(5004, 5010), new(5000, 5010)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_the_polygon_exactly_and_all_turn_the_same_way(string name, Vector2[] polygon)
    {
        var triangles = new List<int>();

        PolygonTriangulator.Triangulate(polygon, triangles);

        // A leftover index would make the loop read past the end of the list.
        Assert.Equal(0, triangles.Count % 3);
        double area = 0;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            Vector2 a = polygon[triangles[t]], b = polygon[triangles[t + 1]], c = polygon[triangles[t + 2]];
            // This is twice the signed area, positive for a counter-clockwise turn. Being strictly
            // above 0 also rules out flat triangles, such as (0, 0), (2, 0), (4, 0) on the
            // collinear wall. Multiplying as doubles keeps precision for the slivers.
            var twice = (double)(b.X - a.X) * (c.Y - a.Y) - (double)(b.Y - a.Y) * (c.X - a.X);
            Assert.True(twice > 0, $"{name}: triangle {t / 3} is not counter-clockwise");
            area += twice / 2;
            // Each triangle lies inside: its centre is in the polygon.
            Assert.True(Polygon2D.Contains(polygon, (a + b + c) / 3f), $"{name}: triangle {t / 3} lies outside");
        }

        // The absolute value lets clockwise polygons match too; both L shapes give 10 * 4 + 4 * 6
        // = 64.
        Assert.Equal(Math.Abs(Polygon2D.SignedArea2(polygon)) / 2, area, 3);
    }
}
