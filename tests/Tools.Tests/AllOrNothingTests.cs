/*
 * Runs the level tool against scratch content folders and checks what is left on disk when a step
 * fails. Most tests block one path, run the tool and then look at its exit code, its error line
 * and the files. Another calls the game check directly on a level that must be refused, and the
 * last checks that roof heights follow the folder's own balance.
 */
namespace ScrapSaucer.Tools.Tests;

/// <summary>A level's three files appear together or not at all, and a failure of the machine is told from bad input.</summary>
public sealed class AllOrNothingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no test sees the
    /// files of another.
    /// </summary>
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void ASurfaceMapThatCannotBeWrittenLeavesTheLevelUnwrittenAndUnlisted()
    {
        var content = _scratch.CopyOfContent();
        // The list is kept as text so that the later comparison catches any change to it, even in
        // spacing.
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
        // Looks for files whose names start with a dot, at any depth, so that a failed run leaves
        // none of those behind either.
        Assert.Empty(Directory.EnumerateFiles(content, ".*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ALevelMadeAgainThatCannotBeWrittenKeepsTheOldOne()
    {
        var content = _scratch.CopyOfContent();
        // The first run must succeed, as its level is the old one that the failed second run has
        // to leave alone.
        Assert.Equal(0, ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "town", "--out", content).ExitCode);
        var before = File.ReadAllBytes(Path.Combine(content, "levels", "town.json"));
        var surface = Path.Combine(content, "levels", "town.surface");
        File.Delete(surface);
        // A folder with something in it now stands where the surface file was, so the second run
        // cannot put its own file there.
        Directory.CreateDirectory(Path.Combine(surface, "inside"));

        // The radius differs from the first run, so the new level would not have the same bytes
        // and an overwrite would show.
        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "town", "--out", content, "--radius", "100");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(content, "levels", "town.json")));
        Assert.Empty(Directory.EnumerateFiles(content, ".*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AnOutFolderThatCannotBeMadeIsAFailureNotBadInput()
    {
        var file = _scratch.File("a-file", "not a folder");

        // The output path runs through a regular file, so the folder cannot be created on any
        // system.
        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "t", "--out", Path.Combine(file, "content"));

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("scrap-saucer-tools: ", line);
        Assert.Contains("nothing was written", line);
        Assert.DoesNotContain("wrote", run.Output);
    }

    [Fact]
    public void ALevelTheGameWouldRefuseIsNeverWritten()
    {
        var content = _scratch.CopyOfContent();
        var level = Game.Content.LevelFile.Read(Path.Combine(content, "levels", "downtown.json"), "downtown.json");
        var building = level.Days[0].Buildings[0];
        // The collector moved onto a building.
        var refused = new Game.Content.LevelData { Size = level.Size, Trash = [building.Position[0], building.Position[1]], UpgradePlate = level.UpgradePlate, Roads = level.Roads, Days = level.Days };

        // The level is checked as bytes in memory, in the form it would be written, against the
        // balance of the same content folder.
        var error = Assert.Throws<Cli.ToolFailureException>(() => Levels.GameCheck.Verify(
            "refused", Levels.LevelFiles.LevelBytes(refused), Surface.LevelSurfaceFile.Bytes(refused), Levels.GameBalance.For(content)));

        Assert.Contains("stands in the trash collector", error.Message);
        Assert.Contains("nothing was written", error.Message);
    }

    [Fact]
    public void RoofsStayUnderTheSaucerOfTheContentFoldersOwnBalance()
    {
        // A folder of its own balance only, whose saucer flies lower than the shipped one.
        var content = Path.Combine(_scratch.Path, "low-content");
        Directory.CreateDirectory(content);
        var shipped = File.ReadAllText(Path.Combine(ToolRun.RepositoryContent(), "balance.json"));
        // The replacement depends on this exact text in the shipped balance. If it no longer
        // matched, the copy would keep the shipped height and the check for 6 below would fail.
        File.WriteAllText(Path.Combine(content, "balance.json"), shipped.Replace("\"heightFly\": 8,", "\"heightFly\": 6,", StringComparison.Ordinal));

        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("harlem.osm"), "--name", "low", "--out", content);

        // The tool's error text is the assertion message, so a failed run says why.
        Assert.True(run.ExitCode == 0, run.Error);
        var game = Game.Content.GameContent.Load(content);
        Assert.Equal(6f, game.Balance.Player.HeightFly);
        // The ceiling is worked out from the lowered height of 6, so roofs fitted to the shipped 8
        // could be too high here.
        Assert.All(game.Levels["low"].Days.SelectMany(d => d.Buildings), b => Assert.True(b.FitsUnder(Game.Content.StructureZones.RoofCeiling(6f)), $"{b.Size[1]} high"));
    }
}
