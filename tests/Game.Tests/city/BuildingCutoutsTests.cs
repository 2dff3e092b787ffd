/*
 * Building outlines go through the cutout planner, which turns them into holes for the walkable
 * ground, and each layout states how many holes should remain. The test then checks the rules the
 * mesh builder relies on: simple outlines, strictly inside the border, and far enough from each
 * other. Last, it builds a mesh from the holes to show that they can be triangulated.
 */
using System.Numerics;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.City;

namespace ScrapSaucer.Game.Tests.City;

public sealed class BuildingCutoutsTests
{
    /// <summary>
    /// Half the ground's size, so it runs from -20 to 20 on both axes.
    /// </summary>
    private static readonly Vector2 Half = new(20f, 20f);

    /// <summary>
    /// The number is the count of holes expected. In the narrow gap, walls at -0.1 and 0.1 leave
    /// 0.2 between them, so the two boxes merge. In the chain, four boxes touch from -10 to 6 and
    /// the fifth starts at 10, which gives 2.
    /// </summary>
    public static TheoryData<string, Vector2[][], int> Layouts => new()
    {
        { "apart", [Box(-10f, 0f, 4f), Box(10f, 0f, 4f)], 2 },
        { "sharing a wall", [Box(-2f, 0f, 4f), Box(2f, 0f, 4f)], 1 },
        { "touching at a corner", [Box(-2f, -2f, 4f), Box(2f, 2f, 4f)], 1 },
        { "overlapping", [Box(0f, 0f, 4f), Box(1f, 1f, 4f)], 1 },
        { "one inside the other", [Box(0f, 0f, 8f), Box(0f, 0f, 2f)], 1 },
        { "a gap too narrow to walk", [Box(-2.1f, 0f, 4f), Box(2.1f, 0f, 4f)], 1 },
        { "a row joined in a chain", [Box(-8f, 0f, 4f), Box(-4f, 0f, 4f), Box(0f, 0f, 4f), Box(4f, 0f, 4f), Box(12f, 0f, 4f)], 2 },
        { "a hull that swallows a third", [[new(-6f, -6f), new(6f, -6f), new(6f, -4f), new(-4f, -4f), new(-4f, 6f), new(-6f, 6f)], Box(5f, -3f, 2f), Box(0f, 0f, 1f), Box(12f, 12f, 2f)], 2 },
        { "crossing the border", [Box(19f, 0f, 6f)], 1 },
        { "a concave outline over the border", [[new(15f, -5f), new(25f, -5f), new(25f, 5f), new(15f, 5f), new(15f, 3f), new(21f, 3f), new(21f, -3f), new(15f, -3f)]], 1 },
        { "outside the walkable rectangle", [Box(21f, 0f, 1f)], 0 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Holes_come_out_apart_inside_the_border_and_the_mesh_builds(string layout, Vector2[][] outlines, int expected)
    {
        var holes = BuildingCutouts.Plan(outlines, Half);

        Assert.Equal(expected, holes.Count);
        foreach (var hole in holes)
        {
            Assert.True(Polygon2D.IsSimple(hole), layout);
            Assert.All(hole, p => Assert.True(MathF.Abs(p.X) < Half.X && MathF.Abs(p.Y) < Half.Y, $"{layout}: {p} reaches the border"));
        }

        for (var i = 0; i < holes.Count; i++)
        {
            for (var j = i + 1; j < holes.Count; j++)
            {
                // Slightly under the merge gap, so that rounding does not fail two holes lying
                // just at the limit.
                Assert.False(Polygon2D.OverlapOrNear(holes[i], holes[j], BuildingCutouts.MergeGap * 0.99f), $"{layout}: holes {i} and {j} are too near");
            }
        }

        // Every building's inside lies in some hole, unless it lies off the walkable ground.
        foreach (var outline in outlines)
        {
            var centre = outline.Aggregate(Vector2.Zero, (sum, p) => sum + p) / outline.Length;
            // The average of the corners can miss a concave outline: for the L shape it is about
            // (-1.3, -1.3), in the open corner, so that outline is skipped. Centres within 1 of
            // the side borders are skipped too.
            if (MathF.Abs(centre.X) < Half.X - 1f && Polygon2D.Contains(outline, centre))
            {
                Assert.Contains(holes, h => Polygon2D.Contains(h, centre));
            }
        }

        var builder = new NavMeshBuilder().AddOutline([new(-Half.X, -Half.Y), new(Half.X, -Half.Y), new(Half.X, Half.Y), new(-Half.X, Half.Y)]);
        foreach (var hole in holes)
        {
            // The same points serve twice: cut out of the ground, then filled again as building
            // area.
            builder.AddHole(hole);
            builder.AddOutline(hole, NavAreas.Building);
        }

        Assert.True(builder.Build().TriangleCount > 0);
    }

    private static Vector2[] Box(float x, float z, float side)
    {
        var h = side / 2f;
        return [new(x - h, z - h), new(x + h, z - h), new(x + h, z + h), new(x - h, z + h)];
    }
}
