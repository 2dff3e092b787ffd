/*
 * Checks NavMesh.FindPath by comparing the corner list it writes with turning points worked out by
 * hand on small flat meshes: a corridor, an L, a U and a square with a hole. Most tests follow one
 * pattern: build or pick a mesh, run a query into a reusable list, then check the corner count,
 * the turns, the length, or that the route stays on the mesh. Other tests cover partial paths,
 * failed queries, area masks, large coordinates and allocation. Shapes, tolerant comparison and
 * on-mesh checks come from NavFixtures.
 */
using System.Numerics;
using ScrapSaucer.Engine.Navigation;
using static ScrapSaucer.Engine.Tests.Navigation.NavFixtures;

namespace ScrapSaucer.Engine.Tests.Navigation;

public class NavMeshPathTests
{
    /// <summary>
    /// These four meshes are built once and shared by the tests here, so a test that changes a mesh
    /// setting has to build its own, as the search-cap test does with MaxSearchExpansions.
    /// </summary>
    private static readonly NavMesh CorridorMesh = Build(Corridor);
    private static readonly NavMesh LMesh = Build(LShape);
    private static readonly NavMesh UMesh = Build(UShape);
    private static readonly NavMesh HoleMesh = SquareWithHole();

    /// <summary>
    /// Theory rows carry a name instead of a mesh. Any name without its own arm gives HoleMesh, so
    /// a new shape needs an arm here before a row can use it.
    /// </summary>
    private static NavMesh Named(string name) => name switch
    {
        "corridor" => CorridorMesh,
        "L" => LMesh,
        "U" => UMesh,
        _ => HoleMesh,
    };

    /// <summary>
    /// The last column holds just the turns between start and end. In the first L row the way from
    /// (1,1) to (9,9) bends at the inner corner (8,2), so one turn is listed and three corners are
    /// expected. The first hole row ends at x = 5.8, not 5, to break a tie: the east side costs
    /// about 8.17 and the west about 8.66. Where the end is itself a corner it is not listed as a
    /// turn, because it must appear once.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3[]> FunnelShapes => new()
    {
        { "corridor", At(0.5f, 1), At(9.5f, 1.5f), Array.Empty<Vector3>() },
        { "corridor", At(0.5f, 0.1f), At(9.5f, 1.9f), Array.Empty<Vector3>() },
        { "L", At(1, 1), At(9, 9), new[] { At(8, 2) } },
        { "L", At(1, 1.5f), At(9.5f, 8), new[] { At(8, 2) } },
        { "U", At(1, 1), At(1, 5), new[] { At(8, 2), At(8, 4) } },
        { "hole", At(5, 1), At(5.8f, 9), new[] { At(6, 4), At(6, 6) } },
        { "hole", At(1, 5), At(9, 4.2f), new[] { At(4, 4), At(6, 4) } },
        { "L", At(1, 1), At(8, 2), Array.Empty<Vector3>() }, // ends on the inner corner
        { "hole", At(5, 1), At(6, 6), new[] { At(6, 4) } }, // ends on a hole vertex, along its edge
        { "hole", At(4, 4), At(6, 6.5f), new[] { At(4, 6) } }, // starts on a hole vertex
    };

    [Theory]
    [MemberData(nameof(FunnelShapes))]
    public void Funnel_keeps_only_the_corners_that_turn(string mesh, Vector3 start, Vector3 end, Vector3[] turns)
    {
        var nav = Named(mesh);
        var corners = new List<Vector3>();
        Assert.True(nav.FindPath(start, end, NavMesh.AllAreas, corners, out bool partial));
        Assert.False(partial);
        // The count is settled before any indexing: the turns plus the two end points. A wrong
        // count then fails with the whole route printed.
        Assert.True(turns.Length + 2 == corners.Count, $"{mesh}: got {string.Join(" ", corners)}");
        AssertNear(start, corners[0]);
        AssertNear(end, corners[^1]);
        for (int i = 0; i < turns.Length; i++)
        {
            // Shifted by one because corners[0] is the start.
            AssertNear(turns[i], corners[i + 1]);
        }

        AssertPathOnMesh(nav, corners);
    }

    [Fact]
    public void Start_on_a_portal_or_vertex_still_gives_the_shortest_path()
    {
        // The short edge limit splits the L into many triangles, which provides inner edges to
        // start from. A start on such an edge belongs to two triangles, and one on a vertex to
        // several, so the result must not depend on which of them the search begins in.
        var mesh = new NavMeshBuilder().AddOutline(LShape).Build(new NavMeshBuildSettings { MaxEdgeLength = 1.5f });
        var end = At(9, 9);
        var corners = new List<Vector3>();
        int checkedStarts = 0;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            for (int e = 0; e < 3; e++)
            {
                Vector3 a = mesh.Corner(t, e), b = mesh.Corner(t, (e + 1) % 3);
                // Skips edges with no neighbour, which are not portals, and starts too close to
                // the bend. The line from (9,9) through (8,2) meets z = 0 at about x = 7.71, so
                // from x = 6 or less within the bottom arm the shortest route has to turn at
                // (8,2).
                if (mesh.NeighbourOf(t, e) < 0 || a.X > 6 || b.X > 6)
                {
                    continue;
                }

                // Tries the middle of the portal and one of its vertices. The neighbouring
                // triangle offers the same edge again, so a midpoint can be tested from both
                // sides.
                foreach (var start in new[] { (a + b) * 0.5f, a })
                {
                    Assert.True(mesh.FindPath(start, end, NavMesh.AllAreas, corners, out _));
                    Assert.True(corners.Count == 3, $"from {start}: {string.Join(" ", corners)}");
                    AssertNear(At(8, 2), corners[1]);
                    float expected = Vector3.Distance(start, At(8, 2)) + Vector3.Distance(At(8, 2), end);
                    Assert.Equal(expected, Length(corners), 1e-3);
                    checkedStarts++;
                }
            }
        }

        // Keeps the test from passing on nothing: each accepted edge adds two starts, so at least
        // three edges must have got through the filter.
        Assert.True(checkedStarts > 5);
    }

    [Theory]
    [InlineData("U")]
    [InlineData("hole")]
    [InlineData("L")]
    public void Every_path_between_lattice_points_lies_on_the_mesh(string name)
    {
        var mesh = Named(name);
        var points = new List<Vector3>();
        // The lattice has 6 values of x (0.3 to 8.8) and 8 of z (0.3 to 9.4), so at most 48
        // points, fewer once those off the mesh are dropped. The uneven steps put the points at
        // varied places within the triangles.
        for (float x = 0.3f; x < 10; x += 1.7f)
        {
            for (float z = 0.3f; z < 10; z += 1.3f)
            {
                if (OnMesh(mesh, At(x, z), 0))
                {
                    points.Add(At(x, z));
                }
            }
        }

        var corners = new List<Vector3>();
        foreach (var a in points)
        {
            // Runs ordered pairs, so each route is tried in both directions, and a point is also
            // paired with itself.
            foreach (var b in points)
            {
                Assert.True(mesh.FindPath(a, b, NavMesh.AllAreas, corners, out bool partial));
                Assert.False(partial);
                // No route can be shorter than the straight line; the small allowance covers
                // rounding in the summed length.
                Assert.True(Length(corners) >= Vector3.Distance(a, b) - 1e-3f);
                for (int i = 1; i < corners.Count; i++)
                {
                    // Neighbouring corners must be more than about 0.00006 apart. For a point
                    // paired with itself this means the list may not hold that point twice.
                    Assert.True(Vector3.Distance(corners[i - 1], corners[i]) > 1f / 16384f, "repeated corner");
                }

                AssertPathOnMesh(mesh, corners);
            }
        }
    }

    [Fact]
    public void Path_goes_round_a_hole_the_short_way()
    {
        var corners = new List<Vector3>();
        Assert.True(HoleMesh.FindPath(At(5, 1), At(5, 9), NavMesh.AllAreas, corners, out _));
        Assert.Equal(4, corners.Count);
        // Both ways round the hole are equally long, so the test fixes the length and not the
        // side. West, for example, goes (5,1), (4,4), (4,6), (5,9): sqrt(10) + 2 + sqrt(10), about
        // 8.32.
        Assert.Equal(2 * MathF.Sqrt(10) + 2, Length(corners), 1e-3);
    }

    [Fact]
    public void A_search_over_its_cap_gives_a_partial_path_heading_for_the_goal()
    {
        var mesh = NavFixtures.Build(new[] { new Vector2(0, 0), new Vector2(200, 0), new Vector2(200, 2), new Vector2(0, 2) });
        var corners = new List<Vector3>();
        var start = NavFixtures.At(1, 1);
        var goal = NavFixtures.At(199, 1);
        // The uncapped query comes first to show that the goal can be reached, so the partial
        // result further down can be put down to the cap alone.
        Assert.True(mesh.FindPath(start, goal, NavMesh.AllAreas, corners, out var partial));
        Assert.False(partial);

        mesh.MaxSearchExpansions = 4;
        Assert.True(mesh.FindPath(start, goal, NavMesh.AllAreas, corners, out partial));

        Assert.True(partial);
        var end = corners[^1];
        // The start is at x = 1 and the goal at x = 199. An end between 2 and 198 shows that the
        // cut-off path made headway along the strip yet stopped short of the goal.
        Assert.InRange(end.X, 2f, 198f);
        NavFixtures.AssertPathOnMesh(mesh, corners);
    }

    [Fact]
    public void Unreachable_island_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var mesh = Build(Square(0, 0, 4), Square(10, 0, 4));
        var corners = new List<Vector3>();
        // The squares cover x from 0 to 4 and from 10 to 14 with a gap between them. FindPath
        // still returns true, with partial set, and ends at (4,3), the point of the first square
        // closest to (12,3).
        Assert.True(mesh.FindPath(At(1, 1), At(12, 3), NavMesh.AllAreas, corners, out bool partial));
        Assert.True(partial);
        AssertNear(At(4, 3), corners[^1]);
        AssertPathOnMesh(mesh, corners);
    }

    [Theory]
    [InlineData(1f, 1f, 20f, 1f)] // end far off the mesh
    [InlineData(-5f, 1f, 9f, 1f)] // start far off the mesh
    public void Path_fails_when_an_end_is_not_near_the_mesh(float sx, float sz, float ex, float ez)
    {
        // The list starts with a stale entry so that the final check proves a failed query empties
        // it, and does not merely leave an empty list alone.
        var corners = new List<Vector3> { At(7, 7) };
        Assert.False(CorridorMesh.FindPath(At(sx, sz), At(ex, ez), NavMesh.AllAreas, corners, out _));
        Assert.Empty(corners);
    }

    [Fact]
    public void Area_mask_keeps_the_path_off_excluded_areas()
    {
        // Two rooms joined by a bottom corridor (area 0) and a top shortcut (area 2).
        var mesh = new NavMeshBuilder()
            .AddOutline(new Vector2[] { new(0, 0), new(4, 0), new(4, 2), new(4, 8), new(4, 10), new(0, 10) })
            .AddOutline(new Vector2[] { new(6, 0), new(10, 0), new(10, 10), new(6, 10), new(6, 8), new(6, 2) })
            .AddOutline(new Vector2[] { new(4, 0), new(6, 0), new(6, 2), new(4, 2) })
            .AddOutline(new Vector2[] { new(4, 8), new(6, 8), new(6, 10), new(4, 10) }, area: 2)
            .Build();
        // The rooms have extra vertices at z = 2 and z = 8, so each connecting strip shares a
        // whole edge with both rooms. With all areas allowed, the route runs straight along z = 9
        // through the top strip and has no turns.
        var corners = new List<Vector3>();
        Assert.True(mesh.FindPath(At(2, 9), At(8, 9), NavMesh.AllAreas, corners, out _));
        Assert.Equal(2, corners.Count);

        // Clearing bit 2 closes the top strip. The route must drop to the bottom one and turn at
        // (4,2) and (6,2), which lengthens it from 6 to about 16.6.
        Assert.True(mesh.FindPath(At(2, 9), At(8, 9), ~(1 << 2), corners, out bool partial));
        Assert.False(partial);
        Assert.Equal(4, corners.Count);
        AssertNear(At(4, 2), corners[1]);
        AssertNear(At(6, 2), corners[2]);

        // Starting inside the excluded area snaps to the nearest allowed point instead.
        Assert.True(mesh.FindPath(At(5, 9), At(8, 9), ~(1 << 2), corners, out _));
        // From (5,9) both rooms are exactly 1 away, so a start on either side is accepted.
        Assert.True(corners[0].X <= 4 || corners[0].X >= 6);
    }

    [Fact]
    public void Same_fixture_far_from_the_origin_gives_the_same_path_shape()
    {
        var offset = new Vector2(5000, 5000);
        var shift = At(5000, 5000);
        var far = Build(Shift(UShape, offset));
        var near = new List<Vector3>();
        var moved = new List<Vector3>();
        Assert.True(UMesh.FindPath(At(1, 1), At(1, 5), NavMesh.AllAreas, near, out _));
        Assert.True(far.FindPath(At(1, 1) + shift, At(1, 5) + shift, NavMesh.AllAreas, moved, out _));
        Assert.Equal(near.Count, moved.Count);
        for (int i = 0; i < near.Count; i++)
        {
            // Near 5000 a float moves in steps of about 0.0005, so corners are moved back by the
            // shift and compared within 0.002 instead of exactly.
            AssertNear(near[i], moved[i] - shift, 2e-3f);
        }

        var farHole = SquareWithHole(5000, 5000);
        Assert.True(farHole.FindPath(At(5001, 5005), At(5009, 5005), NavMesh.AllAreas, moved, out _));
        // Both ways round the hole tie here too, so only the number of corners and their being on
        // the mesh are checked.
        Assert.Equal(4, moved.Count);
        AssertPathOnMesh(farHole, moved);
    }

    [Fact]
    public void Queries_allocate_nothing_once_warmed_up()
    {
        var mesh = new NavMeshBuilder().AddOutline(Square(0, 0, 40)).AddHole(Square(10, 10, 5)).AddHole(Square(25, 20, 5)).Build();
        var corners = new List<Vector3>();
        // The same mix of path, sample and height queries is used for warming up and for
        // measuring, so the second run needs no more room than the first. Some points fall in a
        // hole, such as (10.5, 10.5) at i = 15, which brings missed height lookups into the
        // measurement.
        void Run()
        {
            for (int i = 0; i < 50; i++)
            {
                float f = i * 0.7f;
                mesh.FindPath(At(1 + f * 0.5f, 1), At(39 - f * 0.3f, 38), NavMesh.AllAreas, corners, out _);
                mesh.SamplePosition(At(f, -1 + f), 2f, NavMesh.AllAreas, out _);
                mesh.TryGetHeight(At(f, f), NavMesh.AllAreas, out _);
            }
        }

        Run();
        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
