/*
 * The bot plays the real game content in a stepped world, and run figures collected along the way
 * show what it achieved. One test starts a whole session with autoplay on and waits for the second
 * level. The other prepares a save in a memory store, builds a play fixture on it and attaches the
 * bot by hand. Both use a fixed seed and a frame limit, so a bot that gets stuck fails the test
 * instead of hanging it.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Skins;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.Autoplay;

public class AutoPilotTests
{
    private readonly ITestOutputHelper _output;

    public AutoPilotTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void TheBotFinishesTheFirstLevelAndReachesTheSecond()
    {
        var world = GameWorld.Create(7);
        var content = GameContent.Load(GameContent.DefaultDirectory());
        var session = GameSession.Start(world, content, new SessionOptions { Autoplay = true });
        var services = session.Services;
        var pilot = session.Bot!;
        var figures = RunFigures.Of(world);
        var modesSeen = new HashSet<BotMode>();

        // The condition also records the bot's mode each time it is checked. The limit of 60 * 60
        // * 12 = 43,200 frames is 12 minutes of play at 60 frames a second.
        world.StepUntil(() =>
        {
            modesSeen.Add(pilot.Mode);
            return world.Scenes.ActiveScene?.Name == content.LevelNames[1];
        }, 60 * 60 * 12, out var frames);

        // Written before the asserts so that the figures are there to read when one of them fails.
        _output.WriteLine($"frames {frames}, days {figures.DaysCompleted}, collected {figures.PartsCollected}, delivered {figures.PartsDelivered}, broken {figures.BuildingsBroken}, upgrades {figures.UpgradesBought}, coins {services.MoneyCounter.CurrentValue}");
        Assert.Equal(content.LevelNames[1], world.Scenes.ActiveScene?.Name);
        Assert.Equal(2, Statistics.CurrentLevelNumber);
        Assert.Equal(content.Levels[content.LevelNames[0]].Days.Length, figures.DaysCompleted);
        Assert.True(figures.UpgradesBought > 0);
        // Every value of the mode enum must have been seen at least once, so a newly added mode
        // fails here until the bot enters it during this run.
        Assert.Equal(Enum.GetValues<BotMode>(), modesSeen.Order());
        Assert.Equal(4, figures.TutorialStepsCompleted);
        Assert.Equal(0, world.ExceptionCount);
    }
    [Fact]
    public void WithEveryLookOwnedTheBotStillBuysUpgrades()
    {
        // The starting look is owned without a stored mark; the bot once kept pressing its missing buy button.
        var store = new MemoryKeyValueStore();
        // The store is filled before the fixture is built on it, so that play begins from these
        // values.
        store.SetInt(SaveConstants.Tutorial, 1);
        store.SetInt(SaveConstants.Money, 100_000);
        // Upgrades far enough on that each costs more than a look.
        foreach (var upgrade in new[] { "SpeedUpgrade", "StrengthUpgrade", "CapacityUpgrade", "HeightFlyUpgrade", "UnitsUpgrade" })
        {
            store.SetInt(upgrade, 6);
        }

        var play = new PlayFixture(store, seed: 7);
        foreach (var skin in new[] { UFOSkins.UFO2, UFOSkins.UF03, UFOSkins.UFO4, UFOSkins.UFO5 })
        {
            Statistics.SaveSkinState(skin, true);
        }

        Statistics.SaveActiveUfoSkin(UFOSkins.UFO5);
        // Guards the set-up: if prices change and the upgrade no longer costs more than the look,
        // the test stops here instead of passing without its point.
        Assert.True(play.Services.AllUpgrades.SpeedUpgrader.CurrentUpgradeCost > play.Services.UISkinSetter.Skins[0].UnlockCost);
        AutoPilot.Attach(play.World, play.Services);
        var figures = RunFigures.Of(play.World);

        // 60 * 90 = 5,400 frames, or 90 seconds.
        Assert.True(play.StepUntil(() => figures.UpgradesBought >= 3, 60 * 90), $"bought {figures.UpgradesBought} upgrades in 90 s with 100,000 coins");
    }
}
