/*
 * Drives a GameSession as a host would, by starting it with options and stepping it with input.
 * The tests cover the start level and the order of the figures, the refusal of an unknown level,
 * the stick with and without the bot, and the back and mute keys. Those that need a running level
 * first call StepUntilPlaying, because the player appears only some steps after the start.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Session;

public sealed class GameSessionTests
{
    /// <summary>
    /// Loaded once and shared by the tests here, while each session gets its own world.
    /// </summary>
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultDirectory());

    [Fact]
    public void TheAskedForLevelIsWhereTheGameStartsAndTheFiguresKeepTheReportsNamesAndOrder()
    {
        var level = Content.LevelNames[1];
        var session = GameSession.Start(GameWorld.Create(7), Content, new SessionOptions { StartLevel = level, UnitsLevel = 2 });
        StepUntilPlaying(session);

        Assert.Equal(level, session.World.Scenes.ActiveScene?.Name);
        Assert.Equal(2, Statistics.GetUpgradeIndex<Game.Upgrades.UnitsUpgrade>());
        Assert.False(Statistics.GetTutorialState());
        Assert.Null(session.Bot);
        var names = new List<string>();
        foreach (var (name, _) in session.Figures)
        {
            names.Add(name);
        }

        // The comparison includes the order, so a figure that is renamed, added or moved fails
        // here.
        Assert.Equal(
            [
                "levelNumber", "daysCompleted", "partsCollected", "partsDelivered", "coins", "buildingsBroken", "upgradesBought",
                "levelSeconds", "upgradeLevels", "savedDay", "surface", "skin", "skinsOwned", "tutorialStepsCompleted", "units",
                "settings", "stars", "milestones",
            ],
            names);
    }

    [Fact]
    public void ALevelNotInTheListIsRefusedNamingTheList()
    {
        // Check needs only the content and the options, so a bad level name is reported before a
        // world exists.
        var error = Assert.Throws<InvalidDataException>(() => GameSession.Check(Content, new SessionOptions { StartLevel = "Atlantis" }));

        Assert.Contains("\"Atlantis\" is not in the level list", error.Message, StringComparison.Ordinal);
        Assert.Contains(Content.LevelNames[0], error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHostsStickSteersUnlessTheBotFlies(bool autoplay)
    {
        var session = GameSession.Start(GameWorld.Create(3), Content, new SessionOptions { Autoplay = autoplay });
        session.Services.TitleCard.HideNow();
        StepUntilPlaying(session);

        // The stick is pushed to twice its full length on purpose: (2, 0) has to arrive at the
        // joystick as (1, 0).
        var keys = new FrameInput { Stick = new Vector2(2f, 0f) };
        for (var i = 0; i < 30; i++)
        {
            session.Step(1f / 60f, keys);
        }

        Assert.Equal(autoplay, session.Bot is not null);
        // Covers both cases: without the bot the direction must be the host's, with the bot it
        // must be something else.
        Assert.Equal(!autoplay, session.Services.JoyStick.ExternalDirection == new Vector2(1f, 0f));
    }

    [Theory]
    [InlineData(InputKeys.Back)]
    [InlineData(InputKeys.Mute)]
    public void TheBackAndMuteKeysActInTheStepTheyArePressedIn(InputKeys key)
    {
        var session = GameSession.Start(GameWorld.Create(3), Content);
        StepUntilPlaying(session);
        var soundWasOn = session.Services.SoundSettings.SoundOn;

        session.Step(1f / 60f, new FrameInput { Keys = key });
        // A step with no key held follows, so the effect must also outlast the release of the key.
        session.Step(1f / 60f, default);

        // Each key is checked for both effects: Back opens the menu and leaves the sound alone,
        // Mute flips the sound and leaves the menu closed.
        Assert.Equal(key == InputKeys.Back, session.Services.PauseMenu.IsOpen);
        Assert.Equal(key == InputKeys.Mute, session.Services.SoundSettings.SoundOn != soundWasOn);
    }

    /// <summary>
    /// Steps without input until a player exists, for at most 300 steps or five seconds of game
    /// time. A level that never loads fails at the assertion here and not later in the calling
    /// test.
    /// </summary>
    private static void StepUntilPlaying(GameSession session)
    {
        for (var i = 0; i < 300 && session.World.FindFirstObjectOfType<UFOPlayer>() is null; i++)
        {
            session.Step(1f / 60f, default);
        }

        Assert.NotNull(session.World.FindFirstObjectOfType<UFOPlayer>());
    }
}
