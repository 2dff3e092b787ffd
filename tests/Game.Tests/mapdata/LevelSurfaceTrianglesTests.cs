/*
 * Checks the path from level data to ground lookup: LevelSurfaceTriangles turns a level into
 * triangles, SurfaceMapBuilder writes them as bytes, and SurfaceMapReader reads back a map that is
 * asked for single points. One fixed level covers the priority of road, water, park and ground.
 * Two ragged parks are compared with their outlines point by point.
 */
using System.Numerics;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Game.Tests.MapData;

[Collection(SurfaceMapCollection.Name)]
public class LevelSurfaceTrianglesTests
{
    /// <summary>
    /// The ground is centred on the origin and spans x -50 to 50 and z -30 to 30. The road covers z
    /// -3 to 3 and crosses the water square.
    /// </summary>
    private static LevelData Level(string groundColor) => new()
    {
        Size = [100f, 60f],
        GroundColor = groundColor,
        Trash = [0f, 0f],
        UpgradePlate = [0f, 0f],
        Roads = [new RoadData { From = [-40f, 0f], To = [40f, 0f], Width = 6f }],
        Areas =
        [
            // Water under the road (a bridge), and a concave park whose notch is lawn-free ground.
            new AreaData { Kind = AreaKinds.Water, Outline = [[-10f, -10f], [10f, -10f], [10f, 10f], [-10f, 10f]] },
            new AreaData { Kind = AreaKinds.Park, Outline = [[20f, 5f], [20f, 25f], [26f, 25f], [26f, 11f], [32f, 11f], [32f, 25f], [38f, 25f], [38f, 5f]] },
        ],
        Days = [],
    };

    /// <summary>
    /// Road wins over water at the origin, and water shows again at z = 6. The last two points lie
    /// just off the ground, at z = 31 and x = 60, so they read the default passed in.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, SurfaceType.TARMAC)]
    [InlineData(-35f, 2.9f, SurfaceType.TARMAC)]
    [InlineData(0f, 6f, SurfaceType.CUSTOM01)]
    [InlineData(-9f, -9f, SurfaceType.CUSTOM01)]
    [InlineData(22f, 20f, SurfaceType.GRASS)]
    [InlineData(-30f, 20f, SurfaceType.GRASS)]
    [InlineData(-30f, 31f, SurfaceType.DIRT)]
    [InlineData(60f, 0f, SurfaceType.DIRT)]
    public void ALevelsGroundReadsBackFromItsMap(float x, float z, SurfaceType expected)
    {
        var map = SurfaceMapReader.Read(SurfaceMapBuilder.Build(LevelSurfaceTriangles.From(Level("#6CC551"))))!;

        Assert.Equal(expected, map.GetSurfaceType(new Vector3(x, 0f, z), SurfaceType.DIRT));
    }

    [Fact]
    public void AGroundThatIsNotGreenIsLeftToTheDefault()
    {
        // This colour gives the ground no surface of its own, so the open point reads the default
        // while the park is still grass.
        var map = SurfaceMapReader.Read(SurfaceMapBuilder.Build(LevelSurfaceTriangles.From(Level("#C8B27A"))))!;

        Assert.Equal(SurfaceType.DIRT, map.GetSurfaceType(new Vector3(-30f, 0f, 20f), SurfaceType.DIRT));
        Assert.Equal(SurfaceType.GRASS, map.GetSurfaceType(new Vector3(22f, 0f, 20f), SurfaceType.DIRT));
    }

    public static TheoryData<string, float[][]> ConcaveAreas => new()
    {
        { "a ragged park with two notches", [[18f, 0f], [6f, 9f], [6f, 15f], [-9f, 9f], [-18f, 9f], [-9f, 3f], [-12f, 0f], [6f, -9f]] },
        { "a park with a spur and a bay", [[9f, 6f], [0f, 24f], [-15f, -12f], [-18f, -12f], [0f, -27f], [15f, -6f], [21f, -9f]] },
    };

    [Theory]
    [MemberData(nameof(ConcaveAreas))]
    public void AConcaveAreaCoversExactlyItsOutline(string name, float[][] outline)
    {
        var level = Level("#C8B27A");
        // With no roads and a ground that is not green, GRASS can come only from the park.
        level.Roads = [];
        level.Areas = [new AreaData { Kind = AreaKinds.Park, Outline = outline }];
        var points = level.Areas[0].OutlinePoints();
        // The comparison needs an outline that does not cross itself; otherwise inside and outside
        // would be unclear.
        Assert.True(Polygon2D.IsSimple(points), name);

        var map = SurfaceMapReader.Read(SurfaceMapBuilder.Build(LevelSurfaceTriangles.From(level)))!;

        // The grid reaches past both outlines on every side, so ground covered by mistake outside
        // them is found too.
        for (var x = -28f; x <= 28f; x += 0.5f)
        {
            for (var z = -29f; z <= 29f; z += 0.5f)
            {
                var p = new Vector2(x, z);
                // Skips points within 0.1 of the border (0.1 squared is 0.01), where rounding may
                // put them on either side.
                if (Polygon2D.DistanceSquaredToBorder(points, p) < 0.01)
                {
                    continue;
                }

                var expected = Polygon2D.Contains(points, p) ? SurfaceType.GRASS : SurfaceType.DIRT;
                Assert.True(expected == map.GetSurfaceType(new Vector3(x, 0f, z), SurfaceType.DIRT), $"{name}: ({x}, {z}) should read {expected}");
            }
        }
    }
}
