using System.Text.Json.Nodes;

namespace ScrapSaucer.Desktop.Tests;

public sealed class CityCopiesWindowTests
{
    [Fact]
    public void Copies_of_the_city_off_screen_add_next_to_no_draw_calls()
    {
        DisplayAvailability.SkipWithoutDisplay();
        var one = DrawCalls(1);
        var ten = DrawCalls(10);

        // Copies stand in their own cells round the city, outside the view: culled, or merged into a few chunks.
        // The runs' frames differ a little (a window run keeps real time), so the counts may too, either way.
        Assert.InRange(ten, one - 2, one + 8);
    }

    private static double DrawCalls(int copies)
    {
        using var display = PrivateDisplay.Start();
        using var temp = new TempDirectory();
        var run = DesktopProgram.Run(
            temp.Path,
            display.Environment(),
            "--frames", "90", "--window", "540x960", "--city-copies", copies.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--report", temp.File("report.json"), "--data-dir", temp.File("data"));
        Assert.True(run.ExitCode == 0, run.ToString());
        var machine = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!["machine"]!;
        Assert.Equal(0, (int)machine["raylibWarnings"]!);
        return (double)machine["drawCallsPerFrame"]!;
    }
}
