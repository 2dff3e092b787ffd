/*
 * Plays the shipped game through its real menus to check how levels unlock, replay and finish. A
 * test fills an in-memory store with saved progress before ProgressPlay.Start, because the game
 * begins from what that store holds. ProgressPlay.FinishLevel then meets the quotas day by day
 * until the win screen shows, and button presses carry the run on to the map, the next level or
 * the finale. Results are read back from the screen stack, the progress record and the saved
 * statistics.
 */
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.LevelMap;

public class LevelMapTests
{
    [Fact]
    public void AFreshMapOpensOnlyTheFirstLevelAndFinishingItRecordsItsStarsAndOpensTheNext()
    {
        var sdk = new RecordingAnalyticsSdk();
        var play = ProgressPlay.Start(new MemoryKeyValueStore(), sdk);
        var screens = play.Services.Screens;
        play.Services.PauseMenu.Open();
        play.Press(play.Services.LevelMapButton);
        Assert.Same(screens.LevelMap, screens.Stack.Top);
        Assert.True(play.World.Time.Paused);
        var nodes = screens.LevelMap.Nodes;
        Assert.Equal(play.Content.LevelNames, nodes.Select(n => n.Level));
        Assert.Equal([true, false, false, false, false, false, false], nodes.Select(n => n.Button.Interactable));

        // A locked level cannot be played; Esc goes back to the pause menu, then to the game.
        screens.LevelMap.Play("suburbs");
        // Play on a locked level does nothing: the loaded level is still the one the game started
        // in.
        Assert.Equal("downtown", play.Services.LevelLoader.CurrentLevel);
        // Each Escape closes one layer. The first takes the map off the screen stack and leaves
        // the pause menu open; the second closes the pause menu and lets time run again.
        play.Services.PauseMenu.HandleEscape();
        Assert.False(screens.Stack.IsOpen);
        Assert.True(play.Services.PauseMenu.IsOpen);
        play.Services.PauseMenu.HandleEscape();
        Assert.False(play.World.Time.Paused);

        ProgressPlay.FinishLevel(play);
        // FinishLevel steps only a few frames per day, so the time stays under five seconds and
        // earns all three stars. A best time of 300 seconds, as in the replay test below, earns
        // one.
        Assert.Equal(3, screens.Progress.Stars("downtown"));
        Assert.InRange(screens.Progress.BestSeconds("downtown"), 0.01f, 5f);
        Assert.Contains("MilestoneReached SpeedRun 1", sdk.Lines());
        Assert.Equal("SpeedRun", screens.MilestonePlate.Showing?.Id);
        var finish = play.World.FindFirstObjectOfType<Game.LevelMap.WinStars>()!;
        Assert.All(finish._stars, star => Assert.Equal(finish._on, star.Color));
        Assert.StartsWith("0:0", finish._time.Value);
        // On a first win the run just finished is also the best one, so both times begin with the
        // same digits.
        Assert.Contains("BEST 0:0", finish._time.Value);

        play.StepFrames(60);
        play.Press(play.Services.WinMapButton);
        Assert.Same(screens.LevelMap, screens.Stack.Top);
        // The node list was read before the level was won, so this holds only if the map brings
        // those same nodes up to date when it opens again.
        Assert.Equal([true, true, false], nodes.Take(3).Select(n => n.Button.Interactable));
        Assert.Equal(3, nodes[0].Stars.Count(s => s.Color == screens.LevelMap._starOn));
    }

    [Fact]
    public void ReplayingAFinishedLevelKeepsCoinsUpgradesAndTheLevelNumberAndStartsAtItsFirstDay()
    {
        var store = new MemoryKeyValueStore();
        // The save describes a player on day 2 of suburbs, at level number 5, who has already
        // finished downtown in 300 seconds.
        store.SetInt("Level.Done.downtown", 1);
        store.SetFloat("Level.Best.downtown", 300f);
        store.SetString(SaveConstants.CurrentLevelName, "suburbs");
        store.SetInt(SaveConstants.CurrentLevelNumber, 5);
        store.SetInt(SaveConstants.CurrentDay, 2);
        store.SetInt(SaveConstants.Money, 300);
        store.SetInt(nameof(StrengthUpgrade), 2);
        var play = ProgressPlay.Start(store, new RecordingAnalyticsSdk());
        Assert.Equal(1, play.Services.Screens.Progress.Stars("downtown"));

        play.Services.PauseMenu.Open();
        play.Press(play.Services.LevelMapButton);
        play.Press(play.Services.Screens.LevelMap.Nodes[0].Button);

        Assert.False(play.Services.PauseMenu.IsOpen);
        Assert.False(play.World.Time.Paused);
        ProgressPlay.WaitForLevel(play, "downtown");
        play.StepFrames(5);
        // The saved day 2 belonged to suburbs, so the replay must not take it over, while the
        // level number stays at 5 instead of counting up or falling back to 1.
        Assert.Equal(1, play.DaySetter.CurrentDay);
        Assert.Equal(5, Statistics.CurrentLevelNumber);
        Assert.Equal("downtown", Statistics.CurrentLevelName);
        Assert.Equal(300, play.Services.MoneyCounter.CurrentValue);
        Assert.Equal(2, play.Services.AllUpgrades.StrengthUpgrader.CurrentUpgradeIndex);
    }

    [Fact]
    public void TheLastLevelLeadsToTheFinaleWhichGoesOnWithTheNumberCountingOrBackToTheMap()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(SaveConstants.CurrentLevelName, "harlem");
        store.SetInt(SaveConstants.CurrentLevelNumber, 7);
        store.SetInt(SaveConstants.Tutorial, 1);
        var play = ProgressPlay.Start(store, new RecordingAnalyticsSdk());
        var screens = play.Services.Screens;

        ProgressPlay.FinishLevel(play);
        play.StepFrames(60);
        play.Press(play.Services.NextLevelButton);
        Assert.Same(screens.Finale, screens.Stack.Top);
        Assert.Equal("harlem", play.Services.LevelLoader.CurrentLevel);
        Assert.Contains("Levels finished", Finale.FinaleScreen.TotalNames);
        // Finished levels are counted by name, not by the level number: the store says number 7,
        // but harlem is the only level won here, which gives 1 of 7.
        Assert.StartsWith("1 / 7", screens.Finale._totals.Value);

        play.Press(screens.Finale.Buttons[1]);
        Assert.Same(screens.LevelMap, screens.Stack.Top);
        // One Escape from a map opened out of the finale empties the whole stack; it does not
        // return to the finale.
        play.Services.PauseMenu.HandleEscape();
        Assert.False(screens.Stack.IsOpen);

        // Going on from the finale: the list starts over and the level number keeps counting.
        screens.Finale.GoOn();
        ProgressPlay.WaitForLevel(play, "downtown");
        Assert.Equal(8, Statistics.CurrentLevelNumber);
        Assert.False(screens.Progress.FinaleDue);
    }
    [Fact]
    public void TheBotGoesOnFromTheFinaleToTheRebuiltCity()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(SaveConstants.CurrentLevelName, "harlem");
        store.SetInt(SaveConstants.CurrentLevelNumber, 7);
        store.SetInt(SaveConstants.Tutorial, 1);
        var play = ProgressPlay.Start(store, new RecordingAnalyticsSdk());
        // The bot is attached before the level is won, and the test presses nothing after that, so
        // leaving the finale is left to the bot.
        Game.Autoplay.AutoPilot.Attach(play.World, play.Services);

        ProgressPlay.FinishLevel(play);

        // The number goes from 7 to 8 only once the finale has been left; the wait gives up after
        // 60 * 30 = 1800 steps.
        Assert.True(play.StepUntil(() => Statistics.CurrentLevelNumber == 8, 60 * 30), "the bot stayed on the finale");
        Assert.False(play.Services.Screens.Stack.IsOpen);
    }
}
