/*
 * Reads a single level file that omits its optional fields, using ContentReader and
 * LevelData.Validate directly instead of loading a whole content folder. The defaults must both
 * appear in the result and satisfy the validator.
 */
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Content;

public sealed class LevelDefaultsTests : IDisposable
{
    /// <summary>
    /// Only a unique path; the test creates the file, and File.Delete accepts one that was never
    /// written.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"scrap-saucer-level-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_level_that_leaves_out_the_optional_fields_gets_their_defaults_and_validates()
    {
        // What a level tool may write: no ground colour, no props, no roof colours, part counts or road widths.
        File.WriteAllText(_file, """
            {
              "size": [60, 60], "trash": [-20, -20], "upgradePlate": [20, -20],
              "roads": [{ "from": [-20, 0], "to": [20, 0] }],
              "days": [{
                "quota": 4, "spawn": [0, 2], "cameraFrom": [0, 30, -30], "cameraAt": [0, 0], "walkPoints": [[0, 5]],
                "buildings": [{ "position": [10, 10], "size": [4, 5, 4], "color": "#FFB5A7", "footprint": [[8, 8], [12, 8], [12, 12], [8, 12]] }]
              }]
            }
            """);

        var level = ContentReader.Read(_file, "content/levels/tool.json", ContentJsonContext.Default.LevelData);
        // Passes by not throwing. The footprint spans 8 to 12 on both axes, which agrees with the
        // stated centre (10, 10) and the 4 by 4 size.
        level.Validate(new ContentValidator("content/levels/tool.json"));

        var building = level.Days[0].Buildings[0];
        Assert.Equal("#7CC76A", level.GroundColor);
        Assert.Empty(level.Days[0].Props);
        Assert.Equal(6f, level.Roads[0].Width);
        Assert.Equal("#E0574F", building.RoofColor);
        Assert.Equal(8, building.Parts);
        Assert.Equal(4, building.Footprint!.Length);
    }
}
