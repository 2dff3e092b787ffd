/*
 * Each lookup test builds a small surface asset in memory with SurfaceAssetWriter, reads it back
 * through SurfaceMapReader and asks the resulting tree for the surface at a point, so reader and
 * lookup are covered together. Only the point-in-triangle test is called directly. Fallback is the
 * default handed to the lookup, and no triangle here carries its type, so getting it back means
 * that nothing was hit. Bounds are written as x from, x to, z from, z to.
 */
using System.Numerics;
using ScrapSaucer.Game.MapData;
using static ScrapSaucer.Game.Tests.MapData.SurfaceAssetWriter;

namespace ScrapSaucer.Game.Tests.MapData;

[Collection(SurfaceMapCollection.Name)]
public class SurfaceMapNodeTests
{
    private const SurfaceType Fallback = SurfaceType.DIRT;

    // Root (-10..10) with four children, each holding one triangle that covers the whole root, so the answer names
    // the child the lookup went to.
    private static SurfaceMapNode FourQuadrants()
    {
        // Only the shape is reused: each copy below replaces TARMAC with its own type, so TARMAC
        // never reaches the asset.
        var covering = Covering(-10f, -10f, 20f, SurfaceType.TARMAC);
        // The root lists its children in the order NW, NE, SW, SE, and the last number of each
        // node is an index into the root's triangle list. Node 2 is thus the NW child and answers
        // GRAVEL, the type of triangle 0.
        var asset = new SurfaceAssetWriter()
            .Root(-10f, 10f, -10f, 10f, [2, 3, 4, 5],
                [covering with { Type = SurfaceType.GRAVEL }, covering with { Type = SurfaceType.MUD }, covering with { Type = SurfaceType.SNOW }, covering with { Type = SurfaceType.SAND }])
            .Node(2, 1, -10f, 0f, 0f, 10f, [], 0)
            .Node(3, 1, 0f, 10f, 0f, 10f, [], 1)
            .Node(4, 1, -10f, 0f, -10f, 0f, [], 2)
            .Node(5, 1, 0f, 10f, -10f, 0f, [], 3);
        return SurfaceMapReader.Read(asset.Bytes)!;
    }

    [Theory]
    [InlineData(-5f, 5f, SurfaceType.GRAVEL)]
    [InlineData(5f, 5f, SurfaceType.MUD)]
    [InlineData(-5f, -5f, SurfaceType.SNOW)]
    [InlineData(5f, -5f, SurfaceType.SAND)]
    // Shared borders go to the first of NW, NE, SW, SE that holds the point.
    [InlineData(0f, 0f, SurfaceType.GRAVEL)]
    [InlineData(0f, 5f, SurfaceType.GRAVEL)]
    [InlineData(5f, 0f, SurfaceType.MUD)]
    [InlineData(-5f, 0f, SurfaceType.GRAVEL)]
    [InlineData(0f, -5f, SurfaceType.SNOW)]
    [InlineData(10f, -10f, SurfaceType.SAND)]
    // Outside every child.
    [InlineData(10.5f, 0f, Fallback)]
    public void ChildrenAreTriedInOrderWithTheirBoundsIncluded(float x, float z, SurfaceType expected)
    {
        // The height of 7 must not matter, as only x and z choose the child. For (5, 0), NW ends
        // at x = 0 and is passed over, while NE includes z = 0 and answers MUD.
        Assert.Equal(expected, FourQuadrants().GetSurfaceType(new Vector3(x, 7f, z), Fallback));
    }

    [Fact]
    public void TheRootsOwnRectangleIsNeverTested()
    {
        // The root claims 0..1 on both axes, yet the child and the query at (50, 50) lie far
        // outside that. GRAVEL can come back only if the lookup goes to the children without
        // checking the root first.
        var asset = new SurfaceAssetWriter()
            .Root(0f, 1f, 0f, 1f, [2], [Covering(40f, 40f, 20f, SurfaceType.GRAVEL)])
            .Node(2, 1, 40f, 60f, 40f, 60f, [], 0);

        Assert.Equal(SurfaceType.GRAVEL, SurfaceMapReader.Read(asset.Bytes)!.GetSurfaceType(new Vector3(50f, 0f, 50f), Fallback));
    }

    [Fact]
    public void ANodeWithIndexesAnswersFromItsOwnTrianglesOnly()
    {
        // The root has a triangle of its own, far from the origin, and a child whose triangle
        // covers the origin. A miss among the root's own triangles must end the lookup and not
        // fall through to the child's GRAVEL.
        var asset = new SurfaceAssetWriter()
            .Root(-10f, 10f, -10f, 10f, [2], [Triangle(100f, 100f, 101f, 100f, 100f, 101f, SurfaceType.MUD), Covering(-10f, -10f, 20f, SurfaceType.GRAVEL)], 0)
            .Node(2, 1, -10f, 10f, -10f, 10f, [], 1);

        Assert.Equal(Fallback, SurfaceMapReader.Read(asset.Bytes)!.GetSurfaceType(Vector3.Zero, Fallback));
    }

    [Fact]
    public void OverlappingTrianglesAnswerInTheNodesListOrder()
    {
        // Both triangles cover the origin. The node lists them as 1, 0, so SAND wins although MUD
        // is stored first in the asset.
        var asset = new SurfaceAssetWriter()
            .Root(-10f, 10f, -10f, 10f, [], [Covering(-10f, -10f, 20f, SurfaceType.MUD), Covering(-10f, -10f, 20f, SurfaceType.SAND)], 1, 0);

        Assert.Equal(SurfaceType.SAND, SurfaceMapReader.Read(asset.Bytes)!.GetSurfaceType(Vector3.Zero, Fallback));
    }

    [Fact]
    public void ARootWithNothingAnswersTheDefaultEverywhere()
    {
        var root = SurfaceMapReader.Read(new SurfaceAssetWriter().Root(-10f, 10f, -10f, 10f, [], []).Bytes)!;

        // SNOW is passed here to show that the answer is the caller's default and not a fixed
        // type.
        Assert.Equal(SurfaceType.SNOW, root.GetSurfaceType(Vector3.Zero, SurfaceType.SNOW));
        Assert.Equal("depth: 0, triangles: 0", root.ToString());
    }

    [Fact]
    public void ChildIdsAttachToTheLatestClaimAndUnclaimedRecordsStayLoose()
    {
        // The root claims id 7 for NW and id 9 for SW. No record 9 is written, so SW stays null,
        // and record 42 is claimed by no node, so its covering triangle cannot be reached from the
        // root.
        var asset = new SurfaceAssetWriter()
            .Root(-10f, 10f, -10f, 10f, [7, 0, 9], [Covering(-10f, -10f, 20f, SurfaceType.MUD)])
            // A loose record claims id 7 for its own NW child: the later claim wins, so the root's NW stays empty.
            .Node(8, 1, -10f, 10f, -10f, 10f, [7])
            .Node(7, 2, -10f, 10f, -10f, 10f, [], 0)
            .Node(42, 1, -10f, 10f, -10f, 10f, [], 0);
        var root = SurfaceMapReader.Read(asset.Bytes)!;

        Assert.Null(root.NW);
        Assert.Null(root.SW);
        Assert.Equal(Fallback, root.GetSurfaceType(Vector3.Zero, Fallback));
    }

    [Fact]
    public void ATypeByteWithoutANameIsKeptAsItsNumber()
    {
        var root = SurfaceMapReader.Read(new SurfaceAssetWriter()
            .Root(-10f, 10f, -10f, 10f, [], [Covering(-10f, -10f, 20f, (SurfaceType)42)], 0).Bytes)!;

        var type = root.GetSurfaceType(Vector3.Zero, Fallback);
        Assert.Equal(42, (int)type);
        Assert.Equal("42", SurfaceTypeNames.Of(type));
        Assert.Equal(SurfaceTypeColors.Other, SurfaceTypeColors.Of(type));
    }

    [Fact]
    public void APointOnAnEdgeCountsForOneWindingOnly()
    {
        // The triangle is the half of a 4 x 4 square where x + z is at most 4: (1, 1) is inside,
        // (3, 3) is beyond the long side. Swapping the last two corners reverses the winding.
        var p0 = new Vector3(0f, 0f, 0f);
        var p1 = new Vector3(4f, 0f, 0f);
        var p2 = new Vector3(0f, 0f, 4f);
        var onEdge = new Vector3(2f, 0f, 0f);
        var inside = new Vector3(1f, 9f, 1f);
        var outside = new Vector3(3f, 0f, 3f);

        Assert.True(SurfaceMapNode.IsPointInTriangle(inside, p0, p1, p2));
        Assert.True(SurfaceMapNode.IsPointInTriangle(inside, p0, p2, p1));
        Assert.False(SurfaceMapNode.IsPointInTriangle(outside, p0, p1, p2));
        Assert.False(SurfaceMapNode.IsPointInTriangle(outside, p0, p2, p1));
        // Which winding takes the edge point is left open; the rule is that exactly one of them
        // does.
        Assert.NotEqual(SurfaceMapNode.IsPointInTriangle(onEdge, p0, p1, p2), SurfaceMapNode.IsPointInTriangle(onEdge, p0, p2, p1));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 7 })]
    public void AnAssetShorterThanTwoBytesHasNoTree(byte[] data)
    {
        // Null is the answer for no tree at all, unlike an empty root, which still exists and
        // answers the default.
        Assert.Null(SurfaceMapReader.Read(data));
    }
}
