using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Scenes;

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

    public void Dispose() => _content.Delete(recursive: true);

    [Fact]
    public void TheBotPlaysTheMapMadeLevelToItsWinAndTheWinScreenCreditsTheMapData()
    {
        var content = GameContent.Load(_content.FullName);
        var level = content.Levels[LevelName];
        var world = new World(7);
        var services = GameBootstrap.Start(world, content);
        AutoPilot.Attach(world, services);
        var figures = RunFigures.Of(world);

        var frames = 0;
        while (frames < 60 * 60 * 10 && figures.DaysCompleted < level.Days.Length)
        {
            world.Step(1f / 60f);
            frames++;
        }

        Assert.Equal(level.Days.Length, figures.DaysCompleted);
        Assert.True(figures.PartsDelivered >= level.Days.Sum(d => d.Quota), $"{figures.PartsDelivered} parts delivered");
        Assert.Equal("Map data © OpenStreetMap contributors", services.WinCredit.Value);
        Assert.Equal(0, world.ExceptionCount);
    }
}
