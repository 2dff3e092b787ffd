/*
 * Has the bot play one shipped level to its win from a temporary content folder. The constructor
 * copies the balance and that level into the folder and writes a level list naming it alone, so
 * the session starts there. The test then checks days, deliveries, the credit on the win screen
 * and the exception count, and Dispose removes the folder.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Scenes;

public sealed class MapLevelTests : IDisposable
{
    private const string LevelName = "harlem";

    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("scrap-saucer-map-level-");

    public MapLevelTests()
    {
        var shipped = GameContent.DefaultDirectory();
        Directory.CreateDirectory(Path.Combine(_content.FullName, "levels"));
        File.Copy(Path.Combine(shipped, "balance.json"), Path.Combine(_content.FullName, "balance.json"));
        File.Copy(Path.Combine(shipped, "levels", LevelName + ".json"), Path.Combine(_content.FullName, "levels", LevelName + ".json"));
        File.WriteAllText(Path.Combine(_content.FullName, "levels.json"), $"{{ \"levels\": [\"{LevelName}\"] }}");
    }

    /// <summary>
    /// Recursive, because the folder still holds the copied files.
    /// </summary>
    public void Dispose() => _content.Delete(recursive: true);

    [Fact]
    public void TheBotPlaysTheMapMadeLevelToItsWinAndTheWinScreenCreditsTheMapData()
    {
        var content = GameContent.Load(_content.FullName);
        var level = content.Levels[LevelName];
        var world = GameWorld.Create(7);
        var services = GameSession.Start(world, content, new SessionOptions { Autoplay = true }).Services;
        var figures = RunFigures.Of(world);

        // Gives up after 36,000 frames, ten minutes at 60 a second. The result is not looked at: a
        // bot that did not finish fails on the day count below.
        world.StepUntil(() => figures.DaysCompleted >= level.Days.Length, 60 * 60 * 10);

        Assert.Equal(level.Days.Length, figures.DaysCompleted);
        Assert.True(figures.PartsDelivered >= level.Days.Sum(d => d.Quota), $"{figures.PartsDelivered} parts delivered");
        Assert.Equal("Map data © OpenStreetMap contributors", services.WinCredit.Value);
        Assert.Equal(0, world.ExceptionCount);
    }
}
