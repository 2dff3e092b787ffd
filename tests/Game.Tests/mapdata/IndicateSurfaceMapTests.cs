/*
 * Checks that IndicateSurfaceMap writes the name of the ground under the player into a Text on
 * each step. Scene builds a world with the map, the player and the label, and Squares supplies an
 * asset with four separate patches of ground. A test moves the player, steps the world and reads
 * the label.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.MapData;

[Collection(SurfaceMapCollection.Name)]
public class IndicateSurfaceMapTests
{
    /// <summary>
    /// A null asset stands for a map with no data. The indicator is handed the label and the
    /// player, but not the map.
    /// </summary>
    private static (World World, SurfaceMap Map, Text Label, GameObject Player) Scene(byte[]? asset)
    {
        var world = GameWorld.Create(1);
        var map = new GameObject("Surface Map").AddComponent<SurfaceMap>();
        map.SurfaceMapData = asset;
        var player = new GameObject("Player");
        var label = new GameObject("Label", isUi: true).AddComponent<Text>();
        var indicator = new GameObject("Indicator").AddComponent<IndicateSurfaceMap>();
        indicator._outText = label;
        indicator._player = player.Transform;
        return (world, map, label, player);
    }

    /// <summary>
    /// Four right triangles with legs of 10, starting at x = 0, 20, 40 and 60. The second
    /// coordinate is world z, so at z = 2 each one reaches 8 along x and bare ground lies between
    /// them.
    /// </summary>
    private static byte[] Squares() => SurfaceMapBuilder.Build(
    [
        SurfaceMapTriangle.OnGround(new Vector2(0f, 0f), new Vector2(10f, 0f), new Vector2(0f, 10f), SurfaceType.TARMAC),
        SurfaceMapTriangle.OnGround(new Vector2(20f, 0f), new Vector2(30f, 0f), new Vector2(20f, 10f), SurfaceType.CUSTOM01),
        SurfaceMapTriangle.OnGround(new Vector2(40f, 0f), new Vector2(50f, 0f), new Vector2(40f, 10f), SurfaceType.CUSTOM02),
        SurfaceMapTriangle.OnGround(new Vector2(60f, 0f), new Vector2(70f, 0f), new Vector2(60f, 10f), (SurfaceType)42),
    ]);

    /// <summary>
    /// CUSTOM01 is shown as WATER, while a value without a name is shown as its number. x = 80 lies
    /// past the last triangle and gives the default.
    /// </summary>
    [Theory]
    [InlineData(2f, "TARMAC")]
    [InlineData(22f, "WATER")]
    [InlineData(42f, "CUSTOM02")]
    [InlineData(62f, "42")]
    [InlineData(80f, "DIRT")]
    public void TheLabelNamesTheGroundUnderThePlayerEveryFrame(float x, string expected)
    {
        var (world, _, label, player) = Scene(Squares());
        // The height of 12 must not matter, as ground is looked up by x and z.
        player.Transform.Position = new Vector3(x, 12f, 2f);
        world.Step(1f / 60f);
        Assert.Equal(expected, label.Value);

        player.Transform.Position = new Vector3(100f, 12f, 2f);
        world.Step(1f / 60f);
        Assert.Equal("DIRT", label.Value);
    }

    [Fact]
    public void AMapWithNoAssetShowsItsDefaultEverywhere()
    {
        var (world, map, label, _) = Scene(null);
        map.DefaultSurface = SurfaceType.SNOW;
        world.Step(1f / 60f);

        Assert.Equal("SNOW", label.Value);
        // Having no asset is a normal state, so it is not logged.
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void ReadingTheGroundEveryFrameAllocatesNothing()
    {
        var (world, _, label, player) = Scene(Squares());
        // Runs one frame first, so that one-time work such as reading the asset is not measured.
        world.Step(1f / 60f);
        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                // Walks over all four patches and the gaps, so changes of label are measured as
                // well.
                player.Transform.Position = new Vector3(i % 80, 0f, 2f);
                world.Step(1f / 60f);
            }
        }));
        Assert.NotEmpty(label.Value);
    }
}
