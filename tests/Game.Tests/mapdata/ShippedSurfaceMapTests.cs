/*
 * Checks that the surface maps stored beside the levels still agree with the level files. The main
 * test samples each level on a grid and compares the stored map's answer with a plain scan over
 * triangles made afresh from the level. When the rewrite variable is set to 1, it first writes the
 * maps anew and then checks the result. A second test fixes a few known points in the harbour.
 */
using System.Numerics;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Game.Tests.MapData;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the rewrite below does not
/// overlap with the other tests in it.
/// </summary>
[Collection(SurfaceMapCollection.Name)]
public class ShippedSurfaceMapTests
{
    /// <summary>Set to 1 to write every level's surface map from its level file before checking them.</summary>
    public const string RewriteVariable = "SCRAP_SAUCER_WRITE_SURFACE_MAPS";

    [Fact]
    public void EveryShippedLevelHasASurfaceMapThatMatchesItsLevel()
    {
        var directory = GameContent.DefaultDirectory();
        var content = GameContent.Load(directory);
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            foreach (var name in content.LevelNames)
            {
                File.WriteAllBytes(Path.Combine(directory, "levels", name + SurfaceMapAsset.Extension), SurfaceMapBuilder.Build(LevelSurfaceTriangles.From(content.Levels[name])));
            }

            // The content loaded earlier still holds the old map data, so it is loaded again
            // before the comparison.
            content = GameContent.Load(directory);
        }

        foreach (var name in content.LevelNames)
        {
            var asset = content.SurfaceMaps[name];
            Assert.True(asset.Data is not null, $"{asset.DisplayName} {asset.Problem}: run the tests with {RewriteVariable}=1 to write it");
            var map = SurfaceMapReader.Read(asset.Data)!;
            var triangles = LevelSurfaceTriangles.From(content.Levels[name]);
            // Without triangles each sample would expect the default, and an empty map would pass
            // unnoticed.
            Assert.True(triangles.Count > 0, name);
            var size = content.Levels[name].Size;
            // The grid reaches two units past each edge, so the lookup is also tried outside the
            // level. A 100 unit side is sampled from -52 to 52.
            for (var x = -size[0] / 2f - 2f; x <= size[0] / 2f + 2f; x += 0.75f)
            {
                for (var z = -size[1] / 2f - 2f; z <= size[1] / 2f + 2f; z += 0.75f)
                {
                    var p = new Vector3(x, 0f, z);
                    Assert.True(Expected(triangles, p) == map.GetSurfaceType(p, SurfaceType.DIRT), $"{asset.DisplayName} is out of date at ({x}, {z}): run the tests with {RewriteVariable}=1");
                }
            }
        }
    }

    /// <summary>
    /// Going out along x = 0, the surface changes from grass at z = 5 to tarmac at 45 and to water
    /// at 56.
    /// </summary>
    [Theory]
    [InlineData(0f, 56f, SurfaceType.CUSTOM01)]
    [InlineData(-40f, 61f, SurfaceType.CUSTOM01)]
    [InlineData(0f, 45f, SurfaceType.TARMAC)]
    [InlineData(0f, 5f, SurfaceType.GRASS)]
    [InlineData(30f, -55f, SurfaceType.TARMAC)]
    public void TheHarboursSeaReadsAsWaterBehindItsPavedQuay(float x, float z, SurfaceType expected)
    {
        var content = GameContent.Load(GameContent.DefaultDirectory());
        var map = SurfaceMapReader.Read(content.SurfaceMaps["harbour"].Data)!;
        Assert.Equal(expected, map.GetSurfaceType(new Vector3(x, 0f, z), SurfaceType.DIRT));
    }

    /// <summary>
    /// Where triangles overlap, the first in the list decides, and a point in none of them gets the
    /// default. This slow scan is the yardstick for the tree's answer.
    /// </summary>
    private static SurfaceType Expected(List<SurfaceMapTriangle> triangles, Vector3 p)
    {
        foreach (var given in triangles)
        {
            // The builder stores triangles in this winding, and the point test can treat edges
            // differently by winding, so the scan has to turn them the same way.
            var t = SurfaceMapBuilder.CounterClockwise(given);
            if (SurfaceMapNode.IsPointInTriangle(p, t.A, t.B, t.C))
            {
                return t.Type;
            }
        }

        return SurfaceType.DIRT;
    }
}
