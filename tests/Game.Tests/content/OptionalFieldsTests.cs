/*
 * Takes a level without its optional fields through the whole of GameContent.Load. The test builds
 * a small content folder from the shipped balance.json, a list naming one level and that level's
 * file, then checks the defaults on the loaded result.
 */
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Content;

public sealed class OptionalFieldsTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("scrap-saucer-optional-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public void ALevelThatLeavesOutTheOptionalFieldsLoadsWithTheirDefaults()
    {
        File.Copy(Path.Combine(GameContent.DefaultDirectory(), "balance.json"), Path.Combine(_dir.FullName, "balance.json"));
        File.WriteAllText(Path.Combine(_dir.FullName, "levels.json"), """{ "levels": ["bare"] }""");
        Directory.CreateDirectory(Path.Combine(_dir.FullName, "levels"));
        // The comma after the days array is not strict JSON, so this load also depends on trailing
        // commas being accepted.
        File.WriteAllText(Path.Combine(_dir.FullName, "levels", "bare.json"), """
            {
              "size": [40, 40], "trash": [12, -12], "upgradePlate": [-12, -12],
              "days": [{
                "quota": 4, "spawn": [0, 0], "cameraFrom": [0, 20, -20], "cameraAt": [0, 0],
                "buildings": [{ "position": [0, 10], "size": [4, 4, 4], "color": "#FFFFFF" }],
                "walkPoints": [[0, -5]]
              }],
            }
            """);

        var level = GameContent.Load(_dir.FullName).Levels["bare"];

        Assert.Equal("#7CC76A", level.GroundColor);
        // Assert.Empty fails on null, so a list left out must come back as an empty one.
        Assert.Empty(level.Roads);
        Assert.Empty(level.Areas);
        Assert.Empty(level.Days[0].Props);
        Assert.Equal(8, level.Days[0].Buildings[0].Parts);
        Assert.Equal("#E0574F", level.Days[0].Buildings[0].RoofColor);
    }
}
