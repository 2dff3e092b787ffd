/*
 * Checks the point lookups of NavMesh: SamplePosition, which finds the nearest allowed point
 * within a radius, and TryGetHeight. A table of hand-worked cases runs against one shared mesh,
 * and a second test sweeps a lattice over meshes far from the origin. Both feed the returned point
 * back in with radius 0, since a result has to count as on the mesh itself.
 */
using System.Numerics;
using ScrapSaucer.Engine.Navigation;
using static ScrapSaucer.Engine.Tests.Navigation.NavFixtures;

namespace ScrapSaucer.Engine.Tests.Navigation;

public class NavMeshSampleTests
{
    // Square 0..10 with hole 4..6, plus an area-1 strip 10..12 along its east side.
    private static readonly NavMesh Mesh = new NavMeshBuilder()
        .AddOutline(Square(0, 0, 10))
        .AddHole(Square(4, 4, 2))
        .AddOutline(new Vector2[] { new(10, 0), new(12, 0), new(12, 10), new(10, 10) }, area: 1)
        .Build();

    /// <summary>
    /// Columns are name, query, radius, area mask, whether a hit is expected, and where. The radius
    /// is inclusive and measured as true distance: (-0.4, -0.4) is 0.57 from the corner (0,0), so
    /// 0.5 misses it although each axis is within reach. From (5, 5.2) in the hole, the edge z = 6
    /// is 0.8 away, the sides 1 and z = 4 1.2, so (5,6) wins. A negative radius finds nothing, even
    /// on the mesh. In rows without a hit the last column is unused.
    /// </summary>
    public static TheoryData<string, Vector3, float, int, bool, Vector3> Cases => new()
    {
        { "inside", At(2, 3), 0.5f, NavMesh.AllAreas, true, At(2, 3) },
        { "above the ground", At(2, 3, 0.4f), 0.5f, NavMesh.AllAreas, true, At(2, 3) },
        { "just inside r", At(-0.499f, 3), 0.5f, NavMesh.AllAreas, true, At(0, 3) },
        { "exactly r", At(-0.5f, 3), 0.5f, NavMesh.AllAreas, true, At(0, 3) },
        { "just outside r", At(-0.51f, 3), 0.5f, NavMesh.AllAreas, false, default },
        { "box corner beyond r", At(-0.4f, -0.4f), 0.5f, NavMesh.AllAreas, false, default },
        { "beyond the border", At(-3, 5), 4f, NavMesh.AllAreas, true, At(0, 5) },
        { "beyond a corner", At(-1, -1), 2f, NavMesh.AllAreas, true, At(0, 0) },
        { "inside the hole", At(4.3f, 5.2f), 1f, NavMesh.AllAreas, true, At(4, 5.2f) },
        { "middle of the hole", At(5, 5.2f), 1.5f, NavMesh.AllAreas, true, At(5, 6) },
        { "on an edge", At(0, 7), 0f, NavMesh.AllAreas, true, At(0, 7) },
        { "on a hole vertex", At(6, 6), 0f, NavMesh.AllAreas, true, At(6, 6) },
        { "on the shared edge", At(10, 3), 0f, NavMesh.AllAreas, true, At(10, 3) },
        { "excluded by the mask", At(11, 3), 0.5f, 1 << 0, false, default },
        { "mask keeps the other area", At(11, 3), 1.5f, 1 << 0, true, At(10, 3) },
        { "mask of its own area", At(11, 3), 0f, 1 << 1, true, At(11, 3) },
        { "far away, small radius", At(100, 100), 5f, NavMesh.AllAreas, false, default },
        { "far away, huge radius", At(100, 5), float.PositiveInfinity, NavMesh.AllAreas, true, At(12, 5) },
        { "negative radius", At(2, 3), -1f, NavMesh.AllAreas, false, default },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nearest_point_within_distance(string caseName, Vector3 query, float radius, int mask, bool found, Vector3 expected)
    {
        bool hit = Mesh.SamplePosition(query, radius, mask, out var result);
        Assert.True(found == hit, caseName);
        if (!found)
        {
            return;
        }

        AssertNear(expected, result.Position);
        // The distance is three-dimensional, so in the row raised by 0.4 the height alone makes up
        // the whole distance.
        Assert.Equal(Vector3.Distance(query, result.Position), result.Distance, 1e-3);
        // The hit has to share at least one area bit with the mask that was asked for.
        Assert.NotEqual(0, mask & result.Mask);

        // What the query returns must itself count as on the mesh.
        Assert.True(Mesh.SamplePosition(result.Position, 0f, mask, out var again), caseName);
        Assert.True(again.Distance < 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5000f)]
    [InlineData(-4000f)]
    public void Returned_points_sample_as_on_mesh_far_from_the_origin(float offset)
    {
        var mesh = SquareWithHole(offset, offset);
        // The lattice reaches 1.3 beyond a 0 to 10 square, and queries float 0.3 above it. The
        // farthest, off a corner, is about 1.86 away, so radius 3 must always find something.
        for (float x = -1.3f; x <= 11.3f; x += 0.37f)
        {
            for (float z = -1.3f; z <= 11.3f; z += 0.41f)
            {
                var q = At(offset + x, offset + z, 0.3f);
                Assert.True(mesh.SamplePosition(q, 3f, NavMesh.AllAreas, out var hit));
                // Floats near 5000 are about 0.0005 apart, so a point computed on an edge may
                // round to either side of it. It must still be accepted with radius 0.
                Assert.True(mesh.SamplePosition(hit.Position, 0f, NavMesh.AllAreas, out _), $"{hit.Position} not on the mesh");
            }
        }
    }

    [Fact]
    public void Height_comes_from_the_triangle_below()
    {
        var mesh = new NavMeshBuilder().AddOutline(Square(0, 0, 4), height: 2.5f).Build();
        // The query is at height 0 while the ground is at 2.5, so the answer must come from the
        // triangle at that x and z and not from the query's own height. Outside the square, at x =
        // 5, the lookup fails.
        Assert.True(mesh.TryGetHeight(At(1, 1, 0), NavMesh.AllAreas, out float h));
        Assert.Equal(2.5f, h);
        Assert.False(mesh.TryGetHeight(At(5, 1, 0), NavMesh.AllAreas, out _));
    }
}
