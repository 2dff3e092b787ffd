using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.Tests.Autoplay;

public class AutoPilotTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public AutoPilotTests(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    [Fact]
    public void TheBotFinishesTheFirstLevelAndReachesTheSecond()
    {
        var world = new World(7);
        var content = GameContent.Load(GameContent.DefaultDirectory());
        var services = GameBootstrap.Start(world, content);
        AutoPilot.Attach(world, services);
        var figures = RunFigures.Of(world);

        var frames = 0;
        const int limit = 60 * 60 * 12;
        while (frames < limit && world.Scenes.ActiveScene?.Name != content.LevelNames[1])
        {
            world.Step(1f / 60f);
            frames++;
        }

        _output.WriteLine($"frames {frames}, days {figures.DaysCompleted}, collected {figures.PartsCollected}, delivered {figures.PartsDelivered}, broken {figures.BuildingsBroken}, upgrades {figures.UpgradesBought}, coins {services.MoneyCounter.CurrentValue}");
        Assert.Equal(content.LevelNames[1], world.Scenes.ActiveScene?.Name);
        Assert.Equal(2, Statistics.CurrentLevelNumber);
        Assert.Equal(content.Levels[content.LevelNames[0]].Days.Length, figures.DaysCompleted);
        Assert.True(figures.UpgradesBought > 0);
        Assert.Equal(0, world.ExceptionCount);
    }
}
