/*
 * Checks that NavMeshBuilder turns outlines and holes into a sound triangle mesh and refuses
 * outlines it cannot use. BuildShape makes named shapes, and one test walks their triangles to
 * check winding, edge length, links between neighbours and total area. Others check the index
 * lists, the edge cap, the joining of adjacent outlines and islands stacked in height. A table of
 * bad outlines pairs each input with a piece of the error text it must cause.
 */
using System.Numerics;
using ScrapSaucer.Engine.Navigation;
using static ScrapSaucer.Engine.Tests.Navigation.NavFixtures;

namespace ScrapSaucer.Engine.Tests.Navigation;

public class NavMeshBuilderTests
{
    /// <summary>
    /// The second value is the walkable area. The L is 10 x 2 plus 2 x 8, which is 36, and the U is
    /// 10 x 6 less the 8 x 2 gap, which is 44. Holes are subtracted.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "corridor", 20f },
        { "L", 36f },
        { "U", 44f },
        { "square with hole", 96f },
        { "nine holes", 400f - 9 * 4f },
        { "collinear points", 20f },
        { "shifted far", 96f },
        { "U with holes", 44f - 2 * 0.25f },
    };

    private static NavMesh BuildShape(string name, NavMeshBuildSettings? settings = null)
    {
        var b = new NavMeshBuilder();
        switch (name)
        {
            case "corridor":
                b.AddOutline(Corridor);
                break;
            case "L":
                b.AddOutline(LShape);
                break;
            case "U":
                b.AddOutline(UShape);
                break;
            case "square with hole":
                b.AddOutline(Square(0, 0, 10)).AddHole(Square(4, 4, 2));
                break;
            case "nine holes":
                b.AddOutline(Square(0, 0, 20));
                for (int i = 0; i < 3; i++)
                {
                    for (int j = 0; j < 3; j++)
                    {
                        // The holes start at 3, 9 and 15 on both axes, so they stay 4 units apart
                        // and 3 from the border.
                        b.AddHole(Square(3 + 6 * i, 3 + 6 * j, 2));
                    }
                }

                break;
            case "collinear points":
                // The extra points lie on straight sides, so they add vertices without changing
                // the area of 20.
                b.AddOutline(new Vector2[] { new(0, 0), new(2.5f, 0), new(5, 0), new(7.5f, 0), new(10, 0), new(10, 2), new(5, 2), new(0, 2), new(0, 1) });
                break;
            case "U with holes":
                b.AddOutline(UShape).AddHole(Square(2, 0.75f, 0.5f)).AddHole(Square(2, 4.75f, 0.5f));
                break;
            case "shifted far":
                // Near 5000 neighbouring floats are about 0.0005 apart, so this shape shows
                // whether the builder copes with coarser coordinates.
                b.AddOutline(Square(5000, 5000, 10)).AddHole(Square(5004, 5004, 2));
                break;
        }

        return b.Build(settings);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Mesh_covers_the_outline_with_ccw_linked_triangles(string shape, float expectedArea)
    {
        // The small cap forces the shapes to be split, which gives the link checks below many
        // inner edges to work on.
        var mesh = BuildShape(shape, new NavMeshBuildSettings { MaxEdgeLength = 3f });
        double area = 0;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 a = mesh.Corner(t, 0), b = mesh.Corner(t, 1), c = mesh.Corner(t, 2);
            // The y part of the cross product is twice the triangle's area on the ground plane,
            // and its sign gives the winding. This is why half of it is added to the total.
            float up = Vector3.Cross(b - a, c - a).Y;
            Assert.True(up > 0, $"triangle {t} is not counter-clockwise seen from above");
            area += up * 0.5;
            for (int e = 0; e < 3; e++)
            {
                Assert.True(Vector3.Distance(mesh.Corner(t, e), mesh.Corner(t, (e + 1) % 3)) <= 3f + 1e-3f, "edge longer than the cap");
                int n = mesh.NeighbourOf(t, e);
                // A negative neighbour marks an edge on the border, which has nothing to link
                // back.
                if (n < 0)
                {
                    continue;
                }

                // The neighbour holds the same edge the other way round and points back.
                int back = -1;
                for (int k = 0; k < 3; k++)
                {
                    if (mesh.NeighbourOf(n, k) == t)
                    {
                        back = k;
                    }
                }

                Assert.True(back >= 0, $"triangle {n} does not link back to {t}");
                // Both triangles wind the same way, so they run along their shared edge in
                // opposite directions. The start of the edge here must be its end in the
                // neighbour, and the next line checks the other end.
                Assert.Equal(mesh.Corner(t, e), mesh.Corner(n, (back + 1) % 3));
                Assert.Equal(mesh.Corner(t, (e + 1) % 3), mesh.Corner(n, back));
            }
        }

        // A missing piece or one covered twice would shift this sum, which the checks on single
        // triangles cannot notice.
        Assert.Equal(expectedArea, area, 0.01);
    }

    [Fact]
    public void Renderer_lists_match_the_triangles()
    {
        var mesh = new NavMeshBuilder().AddOutline(Corridor, area: 3, height: 1.5f).Build();
        Assert.Equal(3 * mesh.TriangleCount, mesh.Indices.Count);
        Assert.Equal(mesh.TriangleCount, mesh.Areas.Count);
        Assert.All(mesh.Areas, a => Assert.Equal(3, a));
        Assert.All(mesh.Vertices, v => Assert.Equal(1.5f, v.Y));
        // Each triangle takes three indices in a row, so index 4 is 3 * 1 + 1, corner 1 of
        // triangle 1.
        Assert.Equal(mesh.Vertices[mesh.Indices[4]], mesh.Corner(1, 1));
    }

    [Fact]
    public void Edge_cap_splits_long_triangles_and_zero_turns_it_off()
    {
        var capped = Build(Square(0, 0, 10));
        var uncapped = new NavMeshBuilder().AddOutline(Square(0, 0, 10)).Build(new NavMeshBuildSettings { MaxEdgeLength = 0 });
        // Without a cap the square needs just two triangles, though their shared diagonal is about
        // 14.14 long.
        Assert.Equal(2, uncapped.TriangleCount);
        Assert.True(capped.TriangleCount > 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.0004f)] // within the weld distance
    public void Outlines_sharing_an_edge_connect_and_keep_their_areas(float gap)
    {
        // Road (area 1) beside grass (area 0); the shared edge carries the same two points.
        var mesh = new NavMeshBuilder()
            .AddOutline(Square(0, 0, 4), area: 0)
            .AddOutline(Square(4 + gap, 0, 4), area: 1)
            .Build();
        var corners = new List<Vector3>();
        Assert.True(mesh.FindPath(At(1, 2), At(7, 2), NavMesh.AllAreas, corners, out bool partial));
        Assert.False(partial);
        // Two corners mean a straight line from start to goal, so crossing the seam adds no bend.
        Assert.Equal(2, corners.Count);
        // With a radius of 0 the point itself has to lie on the mesh, so the area read belongs to
        // the square beneath it.
        Assert.True(mesh.SamplePosition(At(1, 2), 0, NavMesh.AllAreas, out var grass));
        Assert.True(mesh.SamplePosition(At(7, 2), 0, NavMesh.AllAreas, out var road));
        Assert.Equal(0, grass.Area);
        Assert.Equal(1, road.Area);
    }

    /// <summary>
    /// Each row holds a case name, the outlines and a fragment of the expected message. Outlines
    /// are numbered from 0 in the order they are added, holes included. In the bow tie, for
    /// example, two sides cross at (1, 1), and the two touching holes share the side x = 4.
    /// </summary>
    public static TheoryData<string, NavOutline[], string> BadOutlines => new()
    {
        { "two points", new[] { new NavOutline(new Vector2[] { new(0, 0), new(1, 0) }) }, "outline 0 (walkable) has fewer than 3 distinct points" },
        { "repeated points", new[] { new NavOutline(new Vector2[] { new(0, 0), new(1, 0), new(1, 0), new(0, 0) }) }, "fewer than 3 distinct points" },
        { "collinear", new[] { new NavOutline(new Vector2[] { new(0, 0), new(1, 0), new(2, 0) }) }, "outline 0 (walkable) has zero area" },
        { "bow tie", new[] { new NavOutline(new Vector2[] { new(0, 0), new(2, 2), new(2, 0), new(0, 2) }) }, "outline 0 (walkable) crosses or touches itself" },
        { "area out of range", new[] { new NavOutline(Square(0, 0, 1), area: 32) }, "area index 32" },
        { "not finite", new[] { new NavOutline(new Vector2[] { new(0, 0), new(float.NaN, 0), new(0, 1) }) }, "point 1 that is not a finite number" },
        { "hole outside", new[] { new NavOutline(Square(0, 0, 4)), new NavOutline(Square(10, 10, 1), isHole: true) }, "outline 1 (hole) lies inside no walkable outline" },
        { "hole crossing", new[] { new NavOutline(Square(0, 0, 4)), new NavOutline(Square(3, 1, 2), isHole: true) }, "outline 1 (hole) touches or crosses navigation outline 0" },
        { "holes touching", new[] { new NavOutline(Square(0, 0, 10)), new NavOutline(Square(2, 2, 2), isHole: true), new NavOutline(Square(4, 2, 2), isHole: true) }, "merge them into one hole" },
        { "walkable crossing", new[] { new NavOutline(Square(0, 0, 4)), new NavOutline(Square(2, 2, 4)) }, "outline 0 (walkable) crosses navigation outline 1" },
        { "walkable inside walkable", new[] { new NavOutline(Square(0, 0, 10)), new NavOutline(Square(2, 2, 2)) }, "overlaps" },
        { "hole in a hole", new[] { new NavOutline(Square(0, 0, 10)), new NavOutline(Square(2, 2, 6), isHole: true), new NavOutline(Square(4, 4, 1), isHole: true) }, "outline 2 (hole) lies inside navigation outline 1 (hole)" },
        { "same outline twice", new[] { new NavOutline(Square(0, 0, 4)), new NavOutline(Square(0, 0, 4)) }, "overlap" },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void Bad_outline_is_refused_with_its_number_and_reason(string caseName, NavOutline[] outlines, string expected)
    {
        var builder = new NavMeshBuilder();
        foreach (var o in outlines)
        {
            // Adding stays outside the expected throw, so an outline refused here instead of in
            // Build would fail the test.
            builder.Add(o);
        }

        var error = Assert.Throws<ArgumentException>(() => builder.Build());
        // Checked by hand rather than with Assert.Contains so that a failure names the case and
        // shows the whole message.
        Assert.True(error.Message.Contains(expected, StringComparison.OrdinalIgnoreCase), $"{caseName}: {error.Message}");
    }

    [Fact]
    public void Islands_at_different_heights_may_overlap_on_the_ground_plane()
    {
        // A deck over a street: same x/z, 3 units apart in height.
        var mesh = new NavMeshBuilder().AddOutline(Square(0, 0, 4)).AddOutline(Square(1, 1, 2), height: 3).Build();
        // The sample is 0.1 below the deck and 2.9 above the street, so a radius of 0.2 reaches
        // the deck alone.
        Assert.True(mesh.SamplePosition(At(2, 2, 2.9f), 0.2f, NavMesh.AllAreas, out var deck));
        Assert.Equal(3f, deck.Position.Y, 1e-4);
        // The same x and z at height 0.2 must give the street, so height decides between stacked
        // islands.
        Assert.True(mesh.TryGetHeight(At(2, 2, 0.2f), NavMesh.AllAreas, out float street));
        Assert.Equal(0f, street, 1e-4);
    }
}
