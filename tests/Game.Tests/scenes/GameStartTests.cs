/*
 * Starts a session on the shipped content with no saved progress given and checks that the first
 * level is loaded, a player exists, and of the three canvases the main one alone is active.
 */
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.Scenes;

public class GameStartTests
{
    [Fact]
    public void TheGameStartsWithTheMainCanvasAloneAndLoadsTheFirstLevel()
    {
        var world = GameWorld.Create(7);
        var content = GameContent.Load(GameContent.DefaultDirectory());
        var services = GameSession.Start(world, content).Services;

        // The level is not there at once: these frames leave room for the load wait before
        // anything is checked.
        world.StepFrames(120);

        Assert.Equal(60, world.Time.TargetFrameRate);
        Assert.Equal(content.LevelNames[0], world.Scenes.ActiveScene?.Name);
        Assert.True(services.MainCanvas.GameObject.ActiveSelf);
        Assert.False(services.WinCanvas.GameObject.ActiveSelf);
        Assert.False(services.UpgradeCanvas.GameObject.ActiveSelf);
        Assert.NotNull(world.FindFirstObjectOfType<UFOPlayer>());
        Assert.Equal(0, world.ExceptionCount);
    }
}
