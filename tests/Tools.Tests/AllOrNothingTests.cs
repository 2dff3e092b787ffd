namespace ScrapSaucer.Tools.Tests;

/// <summary>A level's three files appear together or not at all, and a failure of the machine is told from bad input.</summary>
public sealed class AllOrNothingTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void ASurfaceMapThatCannotBeWrittenLeavesTheLevelUnwrittenAndUnlisted()
    {
        var content = _scratch.CopyOfContent();
        var list = File.ReadAllText(Path.Combine(content, "levels.json"));
        // Something the surface map cannot be renamed onto.
        Directory.CreateDirectory(Path.Combine(content, "levels", "blocked.surface", "inside"));

        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "blocked", "--out", content);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("blocked.surface", line);
        Assert.Contains("nothing was written", line);
        Assert.False(File.Exists(Path.Combine(content, "levels", "blocked.json")));
        Assert.Equal(list, File.ReadAllText(Path.Combine(content, "levels.json")));
        Assert.Empty(Directory.EnumerateFiles(content, ".*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ALevelMadeAgainThatCannotBeWrittenKeepsTheOldOne()
    {
        var content = _scratch.CopyOfContent();
        Assert.Equal(0, ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "town", "--out", content).ExitCode);
        var before = File.ReadAllBytes(Path.Combine(content, "levels", "town.json"));
        var surface = Path.Combine(content, "levels", "town.surface");
        File.Delete(surface);
        Directory.CreateDirectory(Path.Combine(surface, "inside"));

        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "town", "--out", content, "--radius", "100");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(content, "levels", "town.json")));
        Assert.Empty(Directory.EnumerateFiles(content, ".*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AnOutFolderThatCannotBeMadeIsAFailureNotBadInput()
    {
        var file = _scratch.File("a-file", "not a folder");

        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "t", "--out", Path.Combine(file, "content"));

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("scrap-saucer-tools: ", line);
        Assert.Contains("nothing was written", line);
        Assert.Equal(string.Empty, run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("wrote", StringComparison.Ordinal)) ?? string.Empty);
    }
}
