/*
 * Tests how SurfaceMapArea turns a ring of marker objects into ground triangles. AreaWithMarkers
 * builds the area with its markers and steps the world once, after which a test calls Generate
 * with two lists and inspects the vertices and indexes. The cases cover both windings, concave
 * outlines, repeated and collinear points, and too few markers. One test gives the area no markers
 * at all and checks the three it makes for itself.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.MapData;

[Collection(SurfaceMapCollection.Name)]
public class SurfaceMapAreaTests
{
    /// <summary>
    /// The marker parent and its children are in place before the component is added, so it finds
    /// them instead of making its own.
    /// </summary>
    private static SurfaceMapArea AreaWithMarkers(params (float X, float Z)[] markers)
    {
        var world = GameWorld.Create(1);
        var area = new GameObject("Area");
        var parent = new GameObject(SurfaceMapArea.MarkersName, area.Transform);
        foreach (var (x, z) in markers)
        {
            new GameObject("Marker", parent.Transform).Transform.LocalPosition = new Vector3(x, 0f, z);
        }

        var component = area.AddComponent<SurfaceMapArea>();
        world.Step(1f / 60f);
        return component;
    }

    /// <summary>
    /// Adds up the triangles' areas on the ground plane. Overlaps count twice, so the sum equals
    /// the covered area only if the triangles do not overlap.
    /// </summary>
    private static float Area(IReadOnlyList<Vector3> v, IReadOnlyList<int> t)
    {
        var sum = 0f;
        for (var i = 0; i < t.Count; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            sum += MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z)) / 2f;
        }

        return sum;
    }

    /// <summary>
    /// Each row gives markers as X and Z, then the expected vertex count and indexes. Both windings
    /// expect the same indexes, as the vertices are put in clockwise order first. In the last row
    /// five markers shrink to three: one repeats its neighbour and the last repeats the first.
    /// Points on one line keep their vertices but give no triangle.
    /// </summary>
    public static TheoryData<string, (float, float)[], int, int[]> Outlines() => new()
    {
        { "triangle, clockwise", [(0f, 0f), (0f, 4f), (4f, 0f)], 3, [0, 1, 2] },
        { "triangle, counter-clockwise", [(0f, 0f), (4f, 0f), (0f, 4f)], 3, [0, 1, 2] },
        { "square, clockwise", [(0f, 0f), (0f, 4f), (4f, 4f), (4f, 0f)], 4, [0, 1, 2, 0, 2, 3] },
        { "square, counter-clockwise", [(0f, 0f), (4f, 0f), (4f, 4f), (0f, 4f)], 4, [0, 1, 2, 0, 2, 3] },
        { "points on one line", [(0f, 0f), (2f, 0f), (4f, 0f)], 3, [] },
        { "equal markers count once", [(0f, 0f), (0f, 4f), (0f, 4f), (4f, 0f), (0f, 0f)], 3, [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void OutlinesBecomeTheirTriangles(string outline, (float, float)[] markers, int vertexCount, int[] expected)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        AreaWithMarkers(markers).Generate(vertices, triangles);

        Assert.True(vertexCount == vertices.Count, $"{outline}: {vertices.Count} vertices");
        Assert.Equal(expected, triangles);
        // The row with points on one line has to pass this as well, so an outline without area
        // counts as clockwise.
        Assert.True(SurfaceMapArea.IsClockwise(vertices), outline);
    }

    [Fact]
    public void AConcaveOutlineLeavesItsNotchOpen()
    {
        // A "U": the notch between the arms must stay uncovered.
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        AreaWithMarkers((0f, 0f), (0f, 6f), (2f, 6f), (2f, 2f), (4f, 2f), (4f, 6f), (6f, 6f), (6f, 0f)).Generate(vertices, triangles);

        // This point lies in the middle of the notch, which spans x from 2 to 4 and z from 2 to 6.
        var notch = new Vector3(3f, 0f, 4f);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            Assert.False(SurfaceMapNode.IsPointInTriangle(notch, vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]), $"triangle {i / 3} covers the notch");
        }

        // The full square of 36 less the notch of 8 leaves 28. This is only an upper limit, so the
        // test does not demand that the whole shape is covered.
        Assert.True(Area(vertices, triangles) <= 6f * 6f - 2f * 4f + 1e-3f);
        Assert.True(triangles.Count >= 3);
    }

    /// <summary>
    /// The marker at (0, 2) lies on the square's left edge, and the triangles must still cover all
    /// 4 x 4 = 16 units.
    /// </summary>
    [Fact]
    public void CollinearPointsAlongAnEdgeAreNoObstacle()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        AreaWithMarkers((0f, 0f), (0f, 2f), (0f, 4f), (4f, 4f), (4f, 0f)).Generate(vertices, triangles);

        Assert.Equal(16f, Area(vertices, triangles), 3);
    }

    [Fact]
    public void MissingMarkersAreMadeAroundTheCentre()
    {
        var world = GameWorld.Create(1);
        var area = new GameObject("Area").AddComponent<SurfaceMapArea>();
        world.Step(1f / 60f);

        var markers = area.Markers!;
        Assert.Equal(SurfaceMapArea.MarkersName, markers.GameObject.Name);
        Assert.Same(area.Transform, markers.Parent);
        Assert.Equal(3, markers.ChildCount);
        // Made for n = 3, 2, 1: (-10, 0, 0) turned by n x 120 degrees.
        AssertNear(new Vector3(-10f, 0f, 0f), markers.GetChild(0).LocalPosition);
        AssertNear(new Vector3(5f, 0f, -8.660254f), markers.GetChild(1).LocalPosition);
        AssertNear(new Vector3(5f, 0f, 8.660254f), markers.GetChild(2).LocalPosition);
    }

    [Fact]
    public void FewerThanThreeMarkersLeaveTheListsAlone()
    {
        var world = GameWorld.Create(1);
        var area = new GameObject("Area").AddComponent<SurfaceMapArea>();
        world.Step(1f / 60f);
        // Taking away one of the three markers the area made leaves two. The world is stepped
        // again before Generate is called.
        world.Destroy(area.Markers!.GetChild(0).GameObject);
        world.Step(1f / 60f);
        // The lists start with marker values, which shows that Generate neither clears them nor
        // adds to them when it gives up.
        var vertices = new List<Vector3> { Vector3.One };
        var triangles = new List<int> { 9 };

        area.Generate(vertices, triangles);

        Assert.Equal([Vector3.One], vertices);
        Assert.Equal([9], triangles);
    }

    /// <summary>
    /// Turning by 120 degrees brings in rounding, so the positions are compared by distance and not
    /// for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
