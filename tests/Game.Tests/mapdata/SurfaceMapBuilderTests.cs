/*
 * Builds surface maps, reads them back and checks that the tree gives the same answers as simpler
 * ways of looking up a point. Field supplies a fixed set of overlapping triangles that several
 * tests share. One test compares the tree with a scan of the triangle list, another compares the
 * packed lookup with a walk over the nodes. The rest check shared edges, the limits on node size
 * and depth, and the map made from no triangles.
 */
using System.Numerics;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Game.Tests.MapData;

[Collection(SurfaceMapCollection.Name)]
public class SurfaceMapBuilderTests
{
    // A field of overlapping triangles of mixed windings and types, dense enough to split the tree a few levels deep.
    private static List<SurfaceMapTriangle> Field()
    {
        // The remainders scatter the corners over x from -48 to 48 and z from -44 to 44 without
        // any randomness. Even entries wind counter-clockwise and odd ones clockwise. For i = 4
        // the corner is (3, -10), the size is 6 and the type is 4.
        var triangles = new List<SurfaceMapTriangle>();
        for (var i = 0; i < 300; i++)
        {
            var x = (i * 37 % 97) - 48f;
            var z = (i * 53 % 89) - 44f;
            var size = 2f + i % 7;
            var type = (SurfaceType)(i % 3 == 0 ? 100 + i % 20 : i % 8);
            triangles.Add(i % 2 == 0
                ? SurfaceMapTriangle.OnGround(new Vector2(x, z), new Vector2(x + size, z), new Vector2(x, z + size), type)
                : SurfaceMapTriangle.OnGround(new Vector2(x, z), new Vector2(x, z + size), new Vector2(x + size, z + size * 0.5f), type));
        }

        return triangles;
    }

    /// <summary>
    /// Uses each triangle in the winding it is given, so callers pass the root's list, which has
    /// already been turned counter-clockwise.
    /// </summary>
    private static SurfaceType FirstContaining(IReadOnlyList<SurfaceMapTriangle> triangles, Vector3 p, SurfaceType fallback)
    {
        foreach (var t in triangles)
        {
            if (SurfaceMapNode.IsPointInTriangle(p, t.A, t.B, t.C))
            {
                return t.Type;
            }
        }

        return fallback;
    }

    [Fact]
    public void ATreeReadBackAnswersLikeTheFirstTriangleInTheList()
    {
        var triangles = Field();
        var root = SurfaceMapReader.Read(SurfaceMapBuilder.Build(triangles))!;

        // The stored list keeps the order it was given in, and only the winding may change. Order
        // matters because the first triangle that contains a point decides its type.
        Assert.Equal(triangles.Select(SurfaceMapBuilder.CounterClockwise), root.Triangles!);
        // An unsplit root would make the comparison below a scan against a scan and prove nothing
        // about the tree.
        Assert.True(root.NW is not null || root.NE is not null, "the tree never split");
        // Half-unit steps land on every split line and on many corners and edges.
        for (var x = -52f; x <= 56f; x += 0.5f)
        {
            for (var z = -48f; z <= 52f; z += 0.5f)
            {
                var p = new Vector3(x, 0f, z);
                Assert.Equal(FirstContaining(root.Triangles!, p, SurfaceType.DIRT), root.GetSurfaceType(p, SurfaceType.DIRT));
            }
        }
    }

    [Fact]
    public void ThePackedLookupAgreesWithTheNodeWalkOnCellBordersAndSplitLines()
    {
        var root = SurfaceMapReader.Read(SurfaceMapBuilder.Build(Field()))!;
        // The fixed seed repeats the same points on each run, so a failure can be reproduced. The
        // points also reach beyond the field, where the default is due.
        var random = new Random(5);
        var points = new List<Vector3>();
        for (var i = 0; i < 20000; i++)
        {
            points.Add(new Vector3(random.NextSingle() * 120f - 60f, 0f, random.NextSingle() * 110f - 55f));
        }

        // Every split line of the tree, and lines a hair either side of it.
        var lines = new List<(float X, float Z)>();
        var pending = new Stack<SurfaceMapNode>([root]);
        while (pending.TryPop(out var node))
        {
            // A node's Y bounds are its limits along the world's Z axis, so each pair holds one X
            // line and one Z line.
            lines.Add((node.MinX, node.MinY));
            lines.Add((node.MaxX, node.MaxY));
            foreach (var child in new[] { node.NW, node.NE, node.SW, node.SE })
            {
                if (child is not null)
                {
                    pending.Push(child);
                }
            }
        }

        foreach (var (x, z) in lines)
        {
            for (var k = 0; k < 40; k++)
            {
                var along = random.NextSingle() * 120f - 60f;
                // Rounding can put a point on either side of a border, so the line itself and both
                // of its sides are tried.
                foreach (var offset in new[] { 0f, 1e-4f, -1e-4f })
                {
                    points.Add(new Vector3(x + offset, 0f, along));
                    points.Add(new Vector3(along, 0f, z + offset));
                }
            }
        }

        foreach (var p in points)
        {
            Assert.True(root.WalkNodes(p, SurfaceType.DIRT) == root.GetSurfaceType(p, SurfaceType.DIRT), $"the packed lookup differs at ({p.X}, {p.Z})");
        }
    }

    [Fact]
    public void TrianglesThatShareAnEdgeLeaveNoGapAlongIt()
    {
        // Both halves wound clockwise: as given, the shared diagonal would count for neither.
        var a = new Vector2(-4f, 1f);
        var b = new Vector2(4f, 1f);
        var c = new Vector2(4f, -1f);
        var d = new Vector2(-4f, -1f);
        var root = SurfaceMapReader.Read(SurfaceMapBuilder.Build(
            [SurfaceMapTriangle.OnGround(a, b, c, SurfaceType.TARMAC), SurfaceMapTriangle.OnGround(a, c, d, SurfaceType.TARMAC)]))!;

        // Eighths are exact in binary, so the loop tries nine points and includes both ends of the
        // diagonal.
        for (var t = 0f; t <= 1f; t += 0.125f)
        {
            var onDiagonal = Vector2.Lerp(a, c, t);
            Assert.Equal(SurfaceType.TARMAC, root.GetSurfaceType(new Vector3(onDiagonal.X, 0f, onDiagonal.Y), SurfaceType.DIRT));
        }
    }

    [Fact]
    public void NodesKeepToTheSizeAndDepthLimits()
    {
        var root = SurfaceMapReader.Read(SurfaceMapBuilder.Build(Field()))!;
        var pending = new Stack<SurfaceMapNode>([root]);
        while (pending.TryPop(out var node))
        {
            var children = new[] { node.NW, node.NE, node.SW, node.SE }.Where(c => c is not null).ToArray();
            // Triangles sit only in leaves: a node that has split hands its triangles on to its
            // children.
            Assert.True(children.Length == 0 || node.TriangleCount == 0, $"{node} has children and triangles");
            // A leaf may go over the limit only at the greatest depth, where no further split is
            // allowed.
            Assert.True(node.TriangleCount <= SurfaceMapNode.MaxTriangles || node.CurrentDepth == SurfaceMapNode.MaxDepth, $"{node} is too full");
            // Rising indexes keep the list order inside a leaf, which the rule that the first
            // triangle wins depends on.
            Assert.True(node.TriangleIndexes is null || node.TriangleIndexes.SequenceEqual(node.TriangleIndexes.Order()), $"{node} lost the list order");
            foreach (var child in children)
            {
                Assert.Equal(node.CurrentDepth + 1, child!.CurrentDepth);
                pending.Push(child);
            }
        }
    }

    [Fact]
    public void NoTrianglesGiveAMapOfTheDefault()
    {
        var data = SurfaceMapBuilder.Build([]);

        // The 49 bytes are the leading byte, 44 for the root's fixed fields with its triangle
        // count, and 4 for its index count, with no triangles or indexes after them.
        Assert.Equal(1 + 44 + 4, data.Length);
        Assert.Equal(SurfaceType.SAND, SurfaceMapReader.Read(data)!.GetSurfaceType(Vector3.Zero, SurfaceType.SAND));
    }
}
