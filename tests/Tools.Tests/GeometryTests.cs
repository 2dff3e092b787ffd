using System.Numerics;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Tools.Tests;

public sealed class GeometryTests
{
    public static TheoryData<Vector2, Vector2, bool, Vector2, Vector2> Segments => new()
    {
        { new(-5, 0), new(5, 0), true, new(-5, 0), new(5, 0) },
        { new(-20, 0), new(20, 0), true, new(-10, 0), new(10, 0) },
        { new(0, 0), new(0, 30), true, new(0, 0), new(0, 10) },
        { new(-20, -20), new(20, 20), true, new(-10, -10), new(10, 10) },
        { new(11, -20), new(11, 20), false, default, default },
        { new(-20, 15), new(20, 25), false, default, default },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void SegmentsAreCutAtTheEdgeOfTheGround(Vector2 from, Vector2 to, bool inside, Vector2 expectedFrom, Vector2 expectedTo)
    {
        Assert.Equal(inside, Polygons.ClipSegment(ref from, ref to, 10f, 10f));
        if (inside)
        {
            Assert.True(Vector2.Distance(expectedFrom, from) < 1e-4f && Vector2.Distance(expectedTo, to) < 1e-4f, $"{from} {to}");
        }
    }

    [Fact]
    public void AnAreaReachingPastTheEdgeKeepsOnlyItsPartInside()
    {
        var square = new List<Vector2> { new(5, 5), new(15, 5), new(15, 15), new(5, 15) };

        var clipped = Polygons.ClipToBox(square, 10f, 10f);

        Assert.Equal(25f, MathF.Abs(Polygons.SignedArea(clipped)), 3);
    }

    [Fact]
    public void CleaningDropsTheClosingPointRepeatsAndStraightRuns()
    {
        var cleaned = Polygons.Clean([new(0, 0), new(2, 0), new(2, 0), new(4, 0), new(4, 4), new(0, 4), new(0, 0)]);

        Assert.Equal([new(0, 0), new(4, 0), new(4, 4), new(0, 4)], cleaned);
    }

    [Fact]
    public void SimplifyingKeepsTheCornersThatHoldTheMostArea()
    {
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
