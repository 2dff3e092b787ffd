using ScrapSaucer.Desktop.LevelDrop;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.UserLevels;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>Map files dropped on the window become levels of the player's own, or a plate that says why not.</summary>
public sealed class LevelDropTests
{
    private static readonly string Harlem = Path.Combine(AppContext.BaseDirectory, "fixtures", "harlem.osm");

    [Fact]
    public void ADroppedMapIsMadeOffTheMainThreadSavedInTheDataFolderAndStartedAndPlaysInTheStreetsRow()
    {
        using var temp = new TempDirectory();
        using var game = new DropHarness(temp);
        var shipped = FolderSnapshot.Of(game.Paths.ContentDirectory);

        game.Handler.Drop([Harlem]);
        game.Handler.Drop([Harlem]);
        var plate = game.Handler.Plate;
        game.Step();
        Assert.Contains("ONE MAP AT A TIME", game.Handler.Plate!.Note);
        var fractions = new List<float>();
        game.StepUntil(() => game.Handler.MadeLevel is not null, () =>
        {
            Assert.Equal(LevelBuildPlate.BuildingTitle, game.Handler.Plate!.Title);
            Assert.Equal("harlem.osm", game.Handler.Plate.FileName);
            fractions.Add(game.Handler.Plate.Fraction);
        });

        // The shipped list has a harlem: the made one takes the next number and the installed content stays as it was.
        var made = game.Handler.TakeMadeLevel();
        Assert.Equal("harlem-2", made);
        Assert.Equal(fractions.Order(), fractions);
        Assert.Equal(1f, fractions[^1]);
        Assert.Equal(shipped, FolderSnapshot.Of(game.Paths.ContentDirectory));
        foreach (var extension in new[] { ".json", ".surface", ".streets" })
        {
            Assert.True(File.Exists(Path.Combine(game.UserLevels, "harlem-2" + extension)), extension);
        }

        game.Restart(made!);
        game.Step(10);
        Assert.Equal(LevelBuildPlate.MadeTitle, game.Handler.Plate!.Title);
        var services = game.Setup.Session!.Services;
        Assert.Equal("harlem-2", game.Session.World.Scenes.ActiveScene?.Name);
        Assert.Equal("harlem-2", services.LevelLoader.CurrentLevel);
        // The streets row holds the levels with a map credit, after the hand-made path.
        var nodes = services.Screens.LevelMap.Nodes;
        Assert.Equal(["harlem", "harlem-2"], nodes.Skip(nodes.Count - 2).Select(n => n.Level));
        var loaded = GameContent.Load(game.Paths.ContentDirectory).WithUserLevels(game.Paths.DataDirectory, _ => Assert.Fail("warned"));
        Assert.NotNull(loaded.Levels["harlem-2"].Credit);

        game.Step(4000);
        Assert.Equal(0, game.Session.World.ExceptionCount);
        Assert.True(RunFigures.Of(game.Session.World).PartsCollected > 20, "the bot collected too little");

        // A level of the player's own stays open once another is in play; the shipped chain still asks for the one before.
        services.Screens.LevelMap.Play("downtown");
        game.Step(5);
        Assert.Equal("downtown", services.LevelLoader.CurrentLevel);
        Assert.True(services.Screens.Progress.IsUnlocked("harlem-2"));
        Assert.False(services.Screens.Progress.IsUnlocked("harlem"));

        // The same file again is a third level, never the second overwritten.
        var second = File.ReadAllBytes(Path.Combine(game.UserLevels, "harlem-2.json"));
        game.Handler.Drop([Harlem]);
        game.StepUntil(() => game.Handler.MadeLevel is not null);
        Assert.Equal("harlem-3", game.Handler.TakeMadeLevel());
        Assert.Equal(second, File.ReadAllBytes(Path.Combine(game.UserLevels, "harlem-2.json")));
        Assert.Contains("\"harlem-2\", \"harlem-3\"", File.ReadAllText(Path.Combine(game.Paths.DataDirectory, "levels.json")));
    }

    public static TheoryData<string, string> BadDrops => new()
    {
        { "notes.txt", "not an OpenStreetMap file" },
        { "damaged.osm", "bad XML" },
        { "empty.osm", "holds no map data" },
        { "fields.osm", "holds no buildings" },
        { "huge.osm", "a map of at most 64 MB" },
        { "two files", "2 files were dropped" },
        { "folder.osm", "this is a folder" },
    };

    [Theory]
    [MemberData(nameof(BadDrops))]
    public void ADropThatCannotMakeALevelSavesNothingAndThePlateSaysWhy(string drop, string reason)
    {
        using var temp = new TempDirectory();
        var file = temp.File(drop);
        string[] paths = [file];
        switch (drop)
        {
            case "notes.txt":
                File.WriteAllText(file, "a shopping list");
                break;
            case "damaged.osm":
                File.WriteAllText(file, "<osm version=\"0.6\"><node id=\"1\" lat=");
                break;
            case "empty.osm":
                File.WriteAllText(file, "<?xml version=\"1.0\"?>\n<osm version=\"0.6\"></osm>\n");
                break;
            case "fields.osm":
                File.WriteAllText(file, "<osm version=\"0.6\"><node id=\"1\" lat=\"40.8\" lon=\"-73.9\"/><node id=\"2\" lat=\"40.81\" lon=\"-73.9\"/><way id=\"3\"><nd ref=\"1\"/><nd ref=\"2\"/><tag k=\"highway\" v=\"residential\"/></way></osm>");
                break;
            case "huge.osm":
                using (var huge = File.Create(file))
                {
                    // Sparse: the size is all the check reads.
                    huge.SetLength(LevelDropHandler.MaxFileBytes + 1);
                }

                break;
            case "two files":
                paths = [Harlem, Harlem];
                break;
            case "folder.osm":
                Directory.CreateDirectory(file);
                break;
        }

        using var game = new DropHarness(temp);
        var before = FolderSnapshot.Of(game.Paths.DataDirectory);
        game.Handler.Drop(paths);
        game.StepUntil(() => game.Handler.Building is null && game.Handler.Plate?.Title == LevelBuildPlate.FailedTitle);

        Assert.Contains(reason, game.Handler.Plate!.Stage.ReplaceLineEndings(" "));
        Assert.Null(game.Handler.MadeLevel);
        Assert.False(Directory.Exists(game.UserLevels));
        Assert.False(File.Exists(Path.Combine(game.Paths.DataDirectory, "levels.json")));
        Assert.Equal(0, game.Session.World.ExceptionCount);
        // The reason goes by itself; the game played on under it.
        game.Step((int)(LevelBuildPlate.FailureSeconds * 60) + 2);
        Assert.False(game.Handler.Plate.IsShowing);
    }

    [Theory]
    [InlineData("harlem.osm", "", "harlem")]
    [InlineData("harlem.osm", "harlem", "harlem-2")]
    [InlineData("harlem.osm", "harlem harlem-2", "harlem-3")]
    [InlineData("My Town (2024).OSM", "", "my-town-2024")]
    [InlineData("Ünïcode straße.osm", "", "n-code-stra-e")]
    [InlineData("....osm", "", DroppedLevelName.Fallback)]
    [InlineData("Services.osm", "Services", "services")]
    public void NamesFromFileNamesArePlainAndNeverTakeOneInUse(string file, string taken, string expected)
    {
        var inUse = taken.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var name = DroppedLevelName.For(file, inUse.Contains);
        Assert.Equal(expected, name);
        Assert.True(GameContent.IsSafeName(name));
        Assert.Equal(56, DroppedLevelName.For(new string('a', 200) + ".osm", _ => false).Length);
    }
}
