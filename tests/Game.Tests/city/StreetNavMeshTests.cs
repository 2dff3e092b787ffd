/*
 * Checks a street mesh built from a small test town against the plain building outlines of the
 * same level. One test walks many street paths in tiny steps, one pushes points out of buildings,
 * and one compares the street mask with the mask of all areas. Mesh and outlines come from one
 * lazily built pair, so the outlines serve as a second opinion on the mesh. Outlines are flat: a
 * Vector2 holds world X and Z, and its Y is the world's Z.
 */
using System.Numerics;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.City;

// The tests share one street mesh, whose path searches reuse its buffers: one at a time.
[TestClass(DisableParallelization = true)]
public sealed class StreetNavMeshTests
{
    /// <summary>
    /// Built on the first read of Value and kept for the later tests. Both halves must come from
    /// the same level, or the outlines would no longer match the mesh.
    /// </summary>
    private static readonly Lazy<(StreetNavMesh Streets, List<Vector2[]> Outlines)> Town = new(() =>
    {
        var level = FootprintTown.Level();
        return (StreetNavMesh.Build(level), FootprintTown.Outlines(level));
    });

    [Fact]
    public void Paths_between_street_points_never_pass_through_a_building()
    {
        var (streets, outlines) = Town.Value;
        var points = new List<Vector3>();
        // Nine values per axis, -40 to 40, give 81 points. A grid point may fall in a building, so
        // ToStreet moves it before it is used as a path end.
        for (var x = -40f; x <= 40f; x += 10f)
        {
            for (var z = -40f; z <= 40f; z += 10f)
            {
                points.Add(streets.ToStreet(new Vector3(x, 0f, z)));
            }
        }

        var corners = new List<Vector3>();
        var paths = 0;
        for (var i = 0; i < points.Count; i++)
        {
            // Scatters the ends over the town: 0 goes to 11, 1 to 48, 2 to 85 % 81 = 4. As 37 and
            // 81 share no factor, each index is an end once, and none is paired with itself.
            // Another grid size needs this checked again.
            var end = points[(i * 37 + 11) % points.Count];
            Assert.True(streets.Mesh.FindPath(points[i], end, NavAreas.StreetMask, corners, out var partial), $"no path from {points[i]} to {end}");
            Assert.False(partial, $"partial path from {points[i]} to {end}");
            paths++;
            for (var c = 0; c + 1 < corners.Count; c++)
            {
                var a = new Vector2(corners[c].X, corners[c].Z);
                var b = new Vector2(corners[c + 1].X, corners[c + 1].Z);
                // Samples lie roughly 0.05 apart: a leg of 0.12 gets 2 steps of 0.06. The minimum
                // of 1 avoids dividing by zero when two corners coincide.
                var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / 0.05f));
                for (var s = 0; s <= steps; s++)
                {
                    var p = Vector2.Lerp(a, b, s / (float)steps);
                    Assert.True(FootprintTown.InsideWhich(outlines, p) < 0, $"the path from {points[i]} to {end} enters building {FootprintTown.InsideWhich(outlines, p)} at {p}");
                }
            }
        }

        Assert.Equal(points.Count, paths);
    }

    public static TheoryData<string, Vector2, float> InsidePoints => new()
    {
        // Where, and how far the nearest wall is (plus the step clear of it).
        { "inside the L", new Vector2(-26f, -20f), 4.5f },
        { "inside the triangle", new Vector2(21f, 17f), 5f },
        { "inside the middle row house", new Vector2(-21f, 14f), 4.5f },
        { "inside the overlapping blocks", new Vector2(-7.5f, -25.5f), 6f },
        { "inside the turned box", new Vector2(32f, 32f), 3.6f },
    };

    [Theory]
    [MemberData(nameof(InsidePoints))]
    public void A_point_inside_a_building_moves_to_the_nearest_street(string where, Vector2 point, float within)
    {
        var (streets, outlines) = Town.Value;
        // Without this a point that was outside from the start would make the case meaningless.
        Assert.True(FootprintTown.InsideWhich(outlines, point) >= 0, where);

        var moved = streets.ToStreet(new Vector3(point.X, 0f, point.Y));

        var flat = new Vector2(moved.X, moved.Z);
        Assert.True(FootprintTown.InsideWhich(outlines, flat, slack: 0f) < 0, $"{where}: {flat} is still inside");
        Assert.True(streets.Mesh.SamplePosition(moved, 0.01f, NavAreas.StreetMask, out _), $"{where}: {flat} is off the street");
        // The lower bound demands a real move, the upper one that the nearest wall was chosen and
        // not a farther one.
        Assert.InRange(Vector2.Distance(point, flat), 0.1f, within);
    }

    [Fact]
    public void A_street_point_stays_and_the_saucer_still_flies_over_every_building()
    {
        var (streets, outlines) = Town.Value;
        var road = new Vector3(0f, 0f, -20f);
        Assert.True(Vector3.Distance(road, streets.ToStreet(road)) < 1e-4f);

        foreach (var outline in outlines)
        {
            var inside = Inner(outline);
            var point = new Vector3(inside.X, 0f, inside.Y);
            // The same spot is asked for twice: with all areas it must answer as building ground,
            // with the street mask it must not answer. The tiny distance keeps street beyond the
            // wall out of the result.
            Assert.True(streets.Mesh.SamplePosition(point, 0.01f, NavMesh.AllAreas, out var hit), $"no ground for the saucer at {inside}");
            Assert.Equal(NavAreas.Building, hit.Area);
            Assert.False(streets.Mesh.SamplePosition(point, 0.01f, NavAreas.StreetMask, out _), $"people may stand at {inside}");
        }
    }

    /// <summary>
    /// Takes the centre of the first triangle, which lies inside even a concave outline, where the
    /// mean of all corners could fall outside. Corners (0,0), (3,0) and (0,3) give (1,1). The
    /// outline must yield at least one triangle.
    /// </summary>
    private static Vector2 Inner(Vector2[] outline)
    {
        var triangles = new List<int>();
        PolygonTriangulator.Triangulate(outline, triangles);
        return (outline[triangles[0]] + outline[triangles[1]] + outline[triangles[2]]) / 3f;
    }
}
