/*
 * Checks what outlives a run of the game: settings in their own file, stars and milestones in the
 * key-value store. The restart test plays two runs one after the other over the same data folder
 * and the same TempSettings, changing settings and winning a level in the first and reading them
 * back in the second. The reset test follows the confirmation dialog up to the quit request and
 * compares the settings file before and after.
 */
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Settings;
using ScrapSaucer.Game.Tests.Pause;
using ScrapSaucer.Game.Tests.Settings;

namespace ScrapSaucer.Game.Tests.LevelMap;

public class RestartTests
{
    [Fact]
    public void ARestartFindsTheSettingsStarsAndMilestonesAsTheyWere()
    {
        using var settings = new TempSettings();
        var data = Directory.CreateTempSubdirectory("scrap-saucer-restart-");
        try
        {
            var first = ProgressPlay.Start(new KeyValueStore(data.FullName, _ => { }), new RecordingAnalyticsSdk(), settings);
            var screen = first.Services.Screens.Settings;
            first.Services.PauseMenu.Open();
            first.Press(first.Services.SettingsButton);
            Assert.Same(screen, first.Services.Screens.Stack.Top);
            first.Press(screen.Buttons[2]); // anti-aliasing: auto -> off
            first.Press(screen.Buttons[2]); // off -> 2x
            first.Press(screen.Buttons[3]); // frame cap: 60 -> unlimited
            first.Press(screen.Buttons[3]); // unlimited -> 30
            PauseMenuTests.DragSlider(first, screen._volume, 0.3f);
            first.Press(screen._soundSwitch._button);
            Assert.Equal("2X", screen._antiAliasing.Value);
            Assert.Equal("30", screen._frameCap.Value);
            first.Press(screen.BackButton);
            first.Services.PauseMenu.Close();
            ProgressPlay.FinishLevel(first);
            // The first run ends before a second store opens the same folder. The two stores share
            // no object, so the progress has to come back from disk.
            first.World.Quit();

            var second = ProgressPlay.Start(new KeyValueStore(data.FullName, _ => { }), new RecordingAnalyticsSdk(), settings);
            var current = PlayerSettings.Of(second.World).Current;
            Assert.Equal(AntiAliasing.X2, current.AntiAliasing);
            Assert.Equal(FrameCap.Fps30, current.FrameCap);
            Assert.True(current.Muted);
            // The volume was set by dragging a slider towards 0.3, which lands near that value and
            // not exactly on it.
            Assert.InRange(current.Volume, 0.25f, 0.35f);
            Assert.False(second.Services.SoundSettings.SoundOn);
            Assert.Equal(3, second.Services.Screens.Progress.Stars("downtown"));
            Assert.True(MilestoneTracker.IsReached(MilestoneList.All.Single(m => m.Id == "SpeedRun")));
            // Opening the screen in the second run checks that its labels follow the loaded
            // settings, not just the settings object behind them.
            second.Services.Screens.Stack.Open(second.Services.Screens.Settings);
            Assert.Equal("2X", second.Services.Screens.Settings._antiAliasing.Value);
            Assert.Empty(settings.Warnings);
        }
        finally
        {
            // The folder is deleted even when an assertion above fails.
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void AProgressResetAsksOnceConfirmedAndLeavesTheSettingsFileAlone()
    {
        using var settings = new TempSettings();
        var play = ProgressPlay.Start(new MemoryKeyValueStore(), new RecordingAnalyticsSdk(), settings);
        var screens = play.Services.Screens;
        screens.Stack.Open(screens.Settings);
        play.Press(screens.Settings.Buttons[3]);
        // The copy is taken after a press that changes the frame cap, so the file no longer holds
        // plain defaults and a reset that rewrote it would show up as a difference.
        var before = File.ReadAllText(settings.Path);

        // The reset button only opens the question. Cancelling leaves no request behind;
        // confirming records the request and asks the game to quit.
        play.Press(screens.Settings.Buttons[4]);
        Assert.True(screens.Settings.ConfirmShown);
        play.Press(screens.Settings._cancelButton);
        Assert.False(screens.Settings.ConfirmShown);
        Assert.False(PlayerSettings.Of(play.World).ProgressResetRequested);

        play.Press(screens.Settings.Buttons[4]);
        play.Press(screens.Settings._confirmButton);
        Assert.True(PlayerSettings.Of(play.World).ProgressResetRequested);
        Assert.True(play.World.QuitRequested);
        play.World.Quit();
        // Compared after Quit, so anything written while shutting down is covered too.
        Assert.Equal(before, File.ReadAllText(settings.Path));
    }
}
