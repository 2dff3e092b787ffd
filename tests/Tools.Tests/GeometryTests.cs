/*
 * Checks the cleaning and simplifying of outlines and the choice of a map centre on small inputs
 * worked out by hand.
 */
using System.Numerics;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Tools.Tests;

public sealed class GeometryTests
{
    [Fact]
    public void CleaningDropsTheClosingPointRepeatsAndStraightRuns()
    {
        // Both copies of (2, 0) go, as the point lies on the straight edge from (0, 0) to (4, 0);
        // with the closing point gone too, seven points become four.
        var cleaned = Polygons.Clean([new(0, 0), new(2, 0), new(2, 0), new(4, 0), new(4, 4), new(0, 4), new(0, 0)]);

        Assert.Equal([new(0, 0), new(4, 0), new(4, 4), new(0, 4)], cleaned);
    }

    [Fact]
    public void SimplifyingKeepsTheCornersThatHoldTheMostArea()
    {
        // The corner at (5, 10.2) spans a triangle of area 1 with its neighbours; the next
        // smallest spans 25.
        var outline = new List<Vector2> { new(0, 0), new(10, 0), new(10, 10), new(5, 10.2f), new(0, 10) };

        Polygons.Simplify(outline, 4);

        Assert.Equal([new(0, 0), new(10, 0), new(10, 10), new(0, 10)], outline);
    }

    [Fact]
    public void TheCentreGoesWhereTheMostBuildingsAre()
    {
        var buildings = new List<(double X, double Y)> { (0, 0), (10, 5), (-5, 8) };
        for (var i = 0; i < 5; i++)
        {
            buildings.Add((1000 + (i * 20), -500 + (i * 7)));
        }

        var (centre, count) = CentreFinder.Best(buildings, 100);

        Assert.Equal(5, count);
        Assert.InRange(centre.X, 980, 1060);
    }
}
