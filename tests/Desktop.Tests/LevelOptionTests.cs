using System.Text.Json.Nodes;

namespace ScrapSaucer.Desktop.Tests;

public sealed class LevelOptionTests
{
    [Fact]
    public void Level_starts_the_named_level_and_the_next_run_goes_on_there()
    {
        using var temp = new TempDirectory();
        var data = temp.File("data");

        var chosen = Run(temp, data, "a.json", "--level", "suburbs");
        var next = Run(temp, data, "b.json");

        Assert.Equal("suburbs", (string?)chosen["level"]);
        Assert.Equal(2, (int)chosen["levelNumber"]!);
        Assert.Equal("suburbs", (string?)next["level"]);
    }

    [Fact]
    public void An_unknown_level_exits_2_with_one_line_naming_it_and_the_list()
    {
        using var temp = new TempDirectory();

        var run = DesktopProgram.Run(temp.Path, null, "--headless", "--frames", "5", "--data-dir", temp.File("data"), "--level", "nowhere");

        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("\"nowhere\"", line, StringComparison.Ordinal);
        Assert.Contains("downtown", line, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.StandardError, StringComparison.Ordinal);
    }

    private static JsonNode Run(TempDirectory temp, string data, string report, params string[] extra)
    {
        var args = new[] { "--headless", "--frames", "120", "--data-dir", data, "--report", temp.File(report) }.Concat(extra).ToArray();
        var run = DesktopProgram.Run(temp.Path, null, args);
        Assert.True(run.ExitCode == 0, run.ToString());
        return JsonNode.Parse(File.ReadAllText(temp.File(report)))!;
    }
}
