/*
 * Checks that the mute toggle, the pause menu's switch and slider and the on-screen muted plate
 * all act on one sound state, and that this state lives in the settings file. A PlayFixture runs
 * the game, a RecordingAudioSink shows the master volume that reaches the audio output, and
 * TempSettings.Install loads the file into a new world. Persistence is tested by starting a second
 * PlayFixture on the same file and store.
 */
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Settings;
using ScrapSaucer.Game.Tests.Pause;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.Settings;

public class SoundSettingsTests
{
    [Theory]
    [InlineData("key")]
    [InlineData("switch")]
    public void MutingByKeyOrSwitchShowsTheMutedPlateAndTheSwitchAgreesAndThePlateUnmutes(string how)
    {
        var sink = new RecordingAudioSink();
        var play = new PlayFixture(beforeStart: w => w.Effects.Audio = sink);
        var services = play.Services;
        var indicator = play.World.FindFirstObjectOfType<MuteIndicator>()!;
        Assert.False(indicator._plate.ActiveSelf);
        Assert.Equal(SoundSettings.DefaultVolume, sink.MasterVolume);

        if (how == "key")
        {
            services.SoundSettings.ToggleSound();
        }
        else
        {
            services.PauseMenu.Open();
            play.Press(services.SoundSwitch._button);
            services.PauseMenu.Close();
        }

        // Frames are stepped before the plate is checked, while the checks after the plate is
        // pressed run with no further StepFrames call between.
        play.StepFrames(2);
        Assert.True(indicator._plate.ActiveSelf);
        Assert.Equal(0f, sink.MasterVolume);
        services.PauseMenu.Open();
        Assert.False(services.SoundSwitch.IsOn);
        services.PauseMenu.Close();

        play.Press(indicator._button);
        Assert.False(indicator._plate.ActiveSelf);
        Assert.True(services.SoundSwitch.IsOn);
        Assert.Equal(SoundSettings.DefaultVolume, sink.MasterVolume);
    }

    [Fact]
    public void SoundAndVolumePersistInTheSettingsFileAndVolumeUpUnmutes()
    {
        using var settings = new TempSettings();
        var store = new MemoryKeyValueStore();
        var first = new PlayFixture(store, beforeStart: settings.Install);
        first.Services.SoundSettings.SetSoundOn(false);
        first.Services.PauseMenu.Open();
        PauseMenuTests.DragSlider(first, first.Services.VolumeSlider, 0.4f);
        Assert.True(first.Services.SoundSettings.SoundOn);
        // The drag has just unmuted the sound, so it is muted again to show that the next run
        // restores volume and mute separately: about 0.4 stored, 0 heard.
        first.Services.SoundSettings.SetSoundOn(false);
        first.World.Quit();

        var sink = new RecordingAudioSink();
        var second = new PlayFixture(store, beforeStart: w =>
        {
            w.Effects.Audio = sink;
            settings.Install(w);
        });
        var sound = second.Services.SoundSettings;
        Assert.False(sound.SoundOn);
        Assert.InRange(sound.Volume, 0.35f, 0.45f);
        Assert.Equal(0f, sink.MasterVolume);
        // The key is absent from the progress store, so the restored volume cannot have come from
        // there.
        Assert.False(store.HasKey(SettingsKeys.Volume));
        Assert.Empty(settings.Warnings);
    }

    /// <summary>
    /// NaN gives the default volume, 7 is lowered to 1 and -2 is raised to 0. The third row also
    /// stores 0 for sound on, which must arrive in the file as Muted set to true.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1, SoundSettings.DefaultVolume, true)]
    [InlineData(7f, 1, 1f, true)]
    [InlineData(-2f, 0, 0f, false)]
    public void OldSoundKeysInTheProgressStoreMoveToTheSettingsFileOnceBroughtIntoRange(float storedVolume, int storedOn, float expected, bool soundOn)
    {
        using var settings = new TempSettings();
        var store = new MemoryKeyValueStore();
        store.SetFloat(SettingsKeys.Volume, storedVolume);
        store.SetInt(SettingsKeys.SoundOn, storedOn);
        var play = new PlayFixture(store, beforeStart: settings.Install);

        Assert.Equal(expected, play.Services.SoundSettings.Volume);
        Assert.Equal(soundOn, play.Services.SoundSettings.SoundOn);
        var moved = settings.File.Load();
        Assert.Equal(expected, moved.Volume);
        Assert.Equal(!soundOn, moved.Muted);

        // Moved once: a later change of the file is not undone by the old keys, which stay behind unread.
        var file = settings.File;
        moved.Volume = 0.5f;
        file.Save(moved);
        var again = new PlayFixture(store, beforeStart: settings.Install);
        Assert.Equal(0.5f, again.Services.SoundSettings.Volume);
    }
}
