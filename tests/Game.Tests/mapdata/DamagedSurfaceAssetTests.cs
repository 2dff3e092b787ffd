/*
 * Feeds broken surface assets to SurfaceMapReader and to a SurfaceMap in a running world. There
 * are two grades of damage. Bytes that cannot be read make the reader throw, and the map then logs
 * one line and answers DIRT. Bytes that can be read but form an odd tree still give a map, with
 * the flaw named in the reader's out parameter and one warning in the log. Each data row holds a
 * name for the damage, the bytes and a piece of the message expected. The last test holds the
 * shipped maps to the same shape rules.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.Session;
using static ScrapSaucer.Game.Tests.MapData.SurfaceAssetWriter;

namespace ScrapSaucer.Game.Tests.MapData;

/// <summary>
/// xUnit runs the classes of one collection one after another, not in parallel.
/// </summary>
[Collection(SurfaceMapCollection.Name)]
public class DamagedSurfaceAssetTests
{
    public static TheoryData<string, byte[], string> Damaged()
    {
        // A sound asset to cut: a root with one triangle and one child, whose record ends with the
        // triangle index 0.
        var whole = new SurfaceAssetWriter()
            .Root(-10f, 10f, -10f, 10f, [2], [Covering(-10f, -10f, 20f, SurfaceType.MUD)])
            .Node(2, 1, -10f, 10f, -10f, 10f, [], 0)
            .Bytes;
        // The first record starts at byte 1, and its fixed part runs up to the triangle count at
        // byte 41. With no triangles the index count follows at byte 45. The two rows with counts
        // beyond the data cut there and append a huge count; [1..] drops the byte a new writer
        // puts first. Cutting 2 bytes off the end leaves half of the child's last index. Indices
        // are zero-based, so index 1 is already outside a table of 1.
        return new TheoryData<string, byte[], string>
        {
            { "cut inside the fixed part", whole[..30], "cut short at byte 1" },
            { "cut inside a triangle", whole[..60], "triangle count 1 at byte 41" },
            { "cut inside a child", whole[..(whole.Length - 2)], "index count 1" },
            { "triangle count beyond the data", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [], []).Bytes[..41].Concat(new SurfaceAssetWriter().Int(1_000_000).Bytes[1..]).ToArray(), "triangle count 1000000" },
            { "index count beyond the data", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [], []).Int(0).Bytes[..45].Concat(new SurfaceAssetWriter().Int(int.MaxValue).Bytes[1..]).ToArray(), "index count 2147483647" },
            { "index past the table", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [2], [Covering(0f, 0f, 1f, SurfaceType.MUD)]).Node(2, 1, 0f, 1f, 0f, 1f, [], 1).Bytes, "node 2 lists triangle 1, outside the triangle table of 1" },
            { "negative index", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [], [Covering(0f, 0f, 1f, SurfaceType.MUD)], -3).Bytes, "node 1 lists triangle -3" },
            { "index with no table", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [], [], 0).Bytes, "outside the triangle table of 0" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void TheReaderSaysWhatIsWrong(string damage, byte[] data, string expected)
    {
        var error = Assert.Throws<SurfaceMapFormatException>(() => SurfaceMapReader.Read(data));
        // The row's name goes into the failure text, because the bytes alone would not tell which
        // case failed.
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), $"{damage}: \"{error.Message}\"");
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void TheGameLogsOneLineAndReadsTheDefaultEverywhere(string damage, byte[] data, string expected)
    {
        // Both tests share the rows, but the reader's exact wording is checked only in the test
        // above.
        _ = expected;
        var world = GameWorld.Create(1);
        var map = new GameObject("Surface").AddComponent<ScrapSaucer.Game.MapData.SurfaceMap>();
        map.SurfaceMapData = data;
        map.AssetName = "content/levels/test.surface";
        // Two frames, so that a map which tried again and logged on every frame would fail the
        // single-line check below.
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        Assert.Null(map.QuadTree);
        Assert.Equal(SurfaceType.DIRT, map.GetSurfaceType(System.Numerics.Vector3.Zero));
        // Read after the surface query, so a line logged by the query would be caught too.
        var line = Assert.Single(world.Log.Lines);
        Assert.StartsWith("content/levels/test.surface: ", line.Message, StringComparison.Ordinal);
        Assert.True(line.Message.EndsWith("the ground reads as DIRT everywhere", StringComparison.Ordinal), damage);
    }

    /// <summary>Flipped bytes that the fields alone cannot show: the shape every written tree has.</summary>
    public static TheoryData<string, byte[], string> OddlyShaped() => new()
    {
            { "child two levels down", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [2], []).Node(2, 2, 0f, 1f, 0f, 1f, []).Bytes, "node 2 is at depth 2 below node 1 at depth 0" },
            { "record nobody names", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [], []).Node(2, 1, 0f, 1f, 0f, 1f, []).Bytes, "node 2 is named as a child by no earlier node" },
            { "child that never comes", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [0, 7], []).Bytes, "node 1 names a child 7 that never comes" },
            { "first record not the root", new SurfaceAssetWriter().Node(1, 3, 0f, 1f, 0f, 1f, []).Bytes, "the first node is at depth 3, not 0" },
            { "rectangle not a number", new SurfaceAssetWriter().Root(float.NaN, 1f, 0f, 1f, [], []).Bytes, "node 1 has the rectangle" },
            { "rectangle inside out", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [2], []).Node(2, 1, 5f, -5f, 0f, 1f, []).Bytes, "node 2 has the rectangle x 5..-5" },
            { "corner not a number", new SurfaceAssetWriter().Root(0f, 1f, 0f, 1f, [], [Triangle(0f, 0f, float.PositiveInfinity, 0f, 0f, 1f, SurfaceType.MUD)]).Bytes, "triangle 0 has a corner that is not a finite number" },
    };

    /// <summary>
    /// A child must lie exactly one level below its parent and be named by an earlier record. In
    /// the row with children 0 and 7 only 7 is reported, as 0 marks an empty slot.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddlyShaped))]
    public void AnOddlyShapedTreeIsReadAsItsRecordsSayAndWarnedAboutByName(string damage, byte[] data, string expected)
    {
        Assert.NotNull(SurfaceMapReader.Read(data, out var found));
        // A null message compares as not true, so a flaw that goes unreported fails here.
        Assert.True(found?.Contains(expected, StringComparison.Ordinal) == true, $"{damage}: \"{found}\"");

        var world = GameWorld.Create(1);
        var map = new GameObject("Surface").AddComponent<ScrapSaucer.Game.MapData.SurfaceMap>();
        map.SurfaceMapData = data;
        map.AssetName = "content/levels/test.surface";
        world.Step(1f / 60f);

        var line = Assert.Single(world.Log.Lines);
        Assert.StartsWith("content/levels/test.surface: looks damaged (", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryShippedSurfaceMapHasTheShapeOfAWrittenTree()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(ScrapSaucer.Game.Content.GameContent.DefaultDirectory(), "levels"), "*.surface"))
        {
            // Guards against false alarms: a shape rule that real maps break would show up here.
            // The map itself is not needed, and an unreadable file fails by throwing.
            SurfaceMapReader.Read(File.ReadAllBytes(file), out var damage);
            Assert.True(damage is null, $"{Path.GetFileName(file)}: {damage}");
        }
    }
}
