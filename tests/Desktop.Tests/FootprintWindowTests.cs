using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Rendering;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Desktop.Tests;

public sealed class FootprintWindowTests
{
    [Fact]
    public void A_level_of_footprint_buildings_draws_their_own_meshes_without_a_warning()
    {
        DisplayAvailability.SkipWithoutDisplay();
        using var display = PrivateDisplay.Start();
        using var temp = new TempDirectory();
        var content = temp.File("content");
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        File.Copy(Path.Combine(GameContent.DefaultDirectory(), "balance.json"), Path.Combine(content, "balance.json"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "fixtures", "footprint-town.json"), Path.Combine(content, "levels", "footprint-town.json"));
        File.WriteAllText(Path.Combine(content, "levels.json"), "{ \"levels\": [\"footprint-town\"] }");

        var run = DesktopProgram.Run(
            temp.Path,
            display.Environment(),
            "--content", content, "--frames", "150", "--autoplay", "--window", "1280x720",
            "--screenshot", temp.File("shot.png"), "--report", temp.File("report.json"), "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var variance = ImageStats.LuminanceVariance(temp.File("shot.png"));
        Assert.True(variance is > 100.0, $"screenshot luminance variance {variance}: blank or missing");
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
        Assert.Equal("footprint-town", (string?)report["level"]);
        Assert.Equal(0, (int)report["exceptions"]!);
        // A shader without the corner colour, or a mesh refused by GL, shows up as a raylib warning.
        Assert.Equal(0, (int)report["machine"]!["raylibWarnings"]!);
    }
}
