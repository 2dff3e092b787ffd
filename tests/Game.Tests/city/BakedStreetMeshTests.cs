/*
 * Street meshes are stored as baked bytes next to the level files, and these tests keep the bakes
 * in step with the levels. The first builds each level's mesh anew and compares it exactly with
 * the stored one; with the rewrite variable set, it bakes the files first. The second damages a
 * good bake in one way per case and expects the reader to return null with a matching reason.
 */
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.City;

public class BakedStreetMeshTests
{
    /// <summary>Set to 1 to bake every shipped level's street mesh from its level file before checking them.</summary>
    public const string RewriteVariable = "SCRAP_SAUCER_WRITE_STREET_MESHES";

    [Fact]
    public void EveryShippedLevelHasAFreshBakeEqualToTheMeshBuiltFromIt()
    {
        var directory = GameContent.DefaultDirectory();
        var content = GameContent.Load(directory);
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            foreach (var name in content.LevelNames)
            {
                var level = content.Levels[name];
                // This overwrites the files in the content directory itself, so the new bakes are
                // what later runs check.
                File.WriteAllBytes(Path.Combine(directory, "levels", name + StreetNavMeshFile.Extension), StreetNavMeshFile.Bytes(StreetNavMesh.Build(level), level));
            }

            // The meshes loaded above came from the old files; without a reload the checks would
            // judge those.
            content = GameContent.Load(directory);
        }

        foreach (var name in content.LevelNames)
        {
            var level = content.Levels[name];
            var baked = StreetNavMeshFile.Read(content.StreetMeshes[name], level, out var problem);
            // A null result without a reason is reported as a missing file.
            Assert.True(baked is not null, $"content/levels/{name}{StreetNavMeshFile.Extension} {problem ?? "is missing"}: run the tests with {RewriteVariable}=1 to bake it");
            var built = StreetNavMesh.Build(level);
            AssertSameMesh(name, built.Mesh, baked!.Mesh);
            Assert.Equal(built.Cutouts.Count, baked.Cutouts.Count);
            for (var i = 0; i < built.Cutouts.Count; i++)
            {
                Assert.Equal(built.Cutouts[i], baked.Cutouts[i]);
            }
        }
    }

    /// <summary>
    /// The first text picks the damage in the switch below, the second is a fragment that the
    /// reader's reason must contain.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "moved building", "was baked from another version of the level" },
        { "cut short", "ends early" },
        { "other file", "is not a street mesh of this version" },
        { "bad index", "outside" },
        { "trailing bytes", "has bytes after its mesh" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void ABakeThatDoesNotBelongToItsLevelIsPassedOverWithTheReason(string damage, string expected)
    {
        var content = GameContent.Load(GameContent.DefaultDirectory());
        var level = content.Levels["downtown"];
        // Baked before the damage is done, so the bytes still describe the level as it was loaded.
        var data = StreetNavMeshFile.Bytes(StreetNavMesh.Build(level), level);
        switch (damage)
        {
            case "moved building":
                // The only case that changes the level and leaves the bytes whole: the bake is
                // valid but no longer matches.
                level.Days[^1].Buildings[0].Position[0] += 0.5f;
                break;
            case "cut short":
                data = data[..(data.Length / 2)];
                break;
            case "other file":
                data[0] ^= 0xFF;
                break;
            case "bad index":
                // The first triangle's first corner, just after the header, the vertex count and the vertices.
                var vertices = BitConverter.ToInt32(data, 16);
                // Writes an index equal to the vertex count, one past the last valid one. With 100
                // vertices the position is 16 + 4 + 1200 + 4 = 1224, and index 100 is written
                // where 0 to 99 are allowed.
                BitConverter.GetBytes(vertices).CopyTo(data, 16 + 4 + 12 * vertices + 4);
                break;
            // Takes the "trailing bytes" case: one extra byte after a complete mesh.
            default:
                data = [.. data, 0];
                break;
        }

        Assert.Null(StreetNavMeshFile.Read(data, level, out var problem));
        Assert.Contains(expected, problem);
    }

    /// <summary>
    /// Values and their order must match exactly, without tolerance, down to the neighbour across
    /// each of a triangle's three edges.
    /// </summary>
    private static void AssertSameMesh(string name, NavMesh expected, NavMesh actual)
    {
        Assert.True(expected.Vertices.SequenceEqual(actual.Vertices), $"{name}: vertices differ");
        Assert.True(expected.Indices.SequenceEqual(actual.Indices), $"{name}: triangles differ");
        Assert.True(expected.Areas.SequenceEqual(actual.Areas), $"{name}: areas differ");
        for (var t = 0; t < expected.TriangleCount; t++)
        {
            for (var e = 0; e < 3; e++)
            {
                Assert.True(expected.NeighbourOf(t, e) == actual.NeighbourOf(t, e), $"{name}: neighbours of triangle {t} differ");
            }
        }
    }
}
