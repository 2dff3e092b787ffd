/*
 * Runs the play scene and checks the ground name shown by the HUD's surface readout, first with
 * the fixture's usual content and then with a missing or damaged surface map. The damaged cases
 * need a content directory they can alter, so they work on a copy in a temporary directory. xUnit
 * creates a new instance for each case and disposes it afterwards, so a broken map never carries
 * over to the next one.
 */
using System.Numerics;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.MapData;

[Collection(SurfaceMapCollection.Name)]
public sealed class SurfaceReadoutInPlayTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("scrap-saucer-surface-");

    public void Dispose() => _content.Delete(recursive: true);

    [Fact]
    public void TheHudNamesTheGroundTheSaucerFliesOver()
    {
        var play = new PlayFixture();

        Assert.True(play.FlyTo(new Vector3(-20f, 0f, 0f)));
        play.StepFrames(2);
        Assert.Equal("TARMAC", play.Services.SurfaceReadout.Value);
        Assert.True(play.Services.SurfaceReadout.GameObject.ActiveInHierarchy);

        Assert.True(play.FlyTo(new Vector3(-18f, 0f, -6f)));
        play.StepFrames(2);
        Assert.Equal("GRASS", play.Services.SurfaceReadout.Value);
        Assert.Equal(0, play.World.ExceptionCount);
    }

    /// <summary>
    /// A null asset means that no file is written. The last case keeps 41 bytes of an empty map and
    /// appends FF FF FF 7F, which read as a little-endian int is 2147483647, the count quoted in
    /// the message.
    /// </summary>
    public static TheoryData<string, byte[]?, string> BrokenAssets() => new()
    {
        { "missing", null, "content/levels/downtown.surface is missing; the ground reads as DIRT everywhere" },
        { "cut short", [0, 1, 0, 0, 0, 0, 0], "content/levels/downtown.surface: cut short at byte 1" },
        { "count beyond the file", SurfaceMapBuilder.Build([])[..41].Concat(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }).ToArray(), "content/levels/downtown.surface: the triangle count 2147483647" },
    };

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void ABrokenSurfaceMapLogsOneLineAndTheGroundReadsAsTheDefault(string broken, byte[]? asset, string expected)
    {
        CopyContent(GameContent.DefaultDirectory(), _content.FullName);
        var path = Path.Combine(_content.FullName, "levels", "downtown.surface");
        // The copied map goes first, so that the null case really leaves no file behind.
        File.Delete(path);
        if (asset is not null)
        {
            File.WriteAllBytes(path, asset);
        }

        var play = new PlayFixture(contentDirectory: _content.FullName);
        // Thirty frames give a message logged on each frame the chance to repeat, which
        // Assert.Single below would catch.
        play.StepFrames(30);

        var lines = play.World.Log.Lines.Where(l => l.Message.Contains("downtown.surface", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        // Separators are unified so that one expected text fits each platform's paths.
        Assert.True(line.Message.Replace('\\', '/').StartsWith(expected, StringComparison.Ordinal), $"{broken}: {line.Message}");
        Assert.Equal("DIRT", play.Services.SurfaceReadout.Value);
        Assert.Equal(0, play.World.ExceptionCount);
    }

    private static void CopyContent(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copying without overwrite throws if the target exists, so the destination must start
            // out empty.
            File.Copy(file, target);
        }
    }
}
