using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Game.Settings;

/// <summary>
/// Sound on or off and the volume, kept in the settings file and applied to the world's audio. The M key, the
/// pause menu's switch, the settings screen and the muted plate all go through here, so they never disagree.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    public const float DefaultVolume = GameSettings.DefaultVolume;

    private PlayerSettings _settings = null!;
    private bool _volumeDirty;

    public event Action? onChanged;

    public bool SoundOn { get; private set; } = true;

    /// <summary>0..1, kept while the sound is off so switching it on again brings back the same loudness.</summary>
    public float Volume { get; private set; } = DefaultVolume;

    public void ToggleSound() => SetSoundOn(!SoundOn);

    public void SetSoundOn(bool on)
    {
        SoundOn = on;
        _settings.Current.Muted = !on;
        _settings.Current.Volume = Volume;
        _volumeDirty = false;
        _settings.Save();
        Apply();
    }

    /// <summary>Applies at once but writes only on <see cref="Save"/>: a slider's drag would otherwise write every frame.</summary>
    public void SetVolume(float volume)
    {
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : DefaultVolume;
        if (volume == Volume && SoundOn)
        {
            return;
        }

        Volume = volume;
        _settings.Current.Volume = volume;
        _volumeDirty = true;
        // Turning the volume up while muted means the player wants to hear it.
        if (!SoundOn && volume > 0f)
        {
            SetSoundOn(true);
            return;
        }

        Apply();
    }

    public void Save()
    {
        if (!_volumeDirty)
        {
            return;
        }

        _volumeDirty = false;
        _settings.Save();
    }

    protected override void Awake()
    {
        _settings = PlayerSettings.Of(World);
        var current = _settings.Current;
        if (!current.HasSound)
        {
            MoveFromProgressStore(current);
        }

        SoundOn = !current.Muted;
        Volume = float.IsFinite(current.Volume) ? Math.Clamp(current.Volume, 0f, 1f) : DefaultVolume;
        Apply();
    }

    protected override void OnDisable() => Save();

    /// <summary>Older saves kept the sound beside the progress; it moves to the settings file once.</summary>
    private void MoveFromProgressStore(GameSettings current)
    {
        var store = World.Store;
        if (store.GetInt(SettingsKeys.MovedToFile) != 0 || (!store.HasKey(SettingsKeys.SoundOn) && !store.HasKey(SettingsKeys.Volume)))
        {
            return;
        }

        current.Muted = store.GetInt(SettingsKeys.SoundOn, 1) == 0;
        var saved = store.GetFloat(SettingsKeys.Volume, DefaultVolume);
        current.Volume = float.IsFinite(saved) ? Math.Clamp(saved, 0f, 1f) : DefaultVolume;
        current.HasSound = true;
        _settings.Save();
        store.SetInt(SettingsKeys.MovedToFile, 1);
    }

    private void Apply()
    {
        World.Effects.Audio.SetMasterVolume(SoundOn ? Volume : 0f);
        _settings.Changed();
        onChanged?.Invoke();
    }
}
