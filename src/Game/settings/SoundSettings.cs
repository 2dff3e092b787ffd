using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;

namespace ScrapSaucer.Game.Settings;

/// <summary>
/// Sound on or off and the volume, kept in the store and applied to the world's audio. The M key, the pause menu's
/// switch and the muted plate all go through here, so they never disagree.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    public const float DefaultVolume = 0.8f;

    private bool _volumeDirty;

    public event Action? onChanged;

    public bool SoundOn { get; private set; } = true;

    /// <summary>0..1, kept while the sound is off so switching it on again brings back the same loudness.</summary>
    public float Volume { get; private set; } = DefaultVolume;

    public void ToggleSound() => SetSoundOn(!SoundOn);

    public void SetSoundOn(bool on)
    {
        SoundOn = on;
        World.Store.SetInt(SettingsKeys.SoundOn, on ? 1 : 0);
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
        World.Store.SetFloat(SettingsKeys.Volume, Volume);
    }

    protected override void Awake()
    {
        var store = World.Store;
        SoundOn = store.GetInt(SettingsKeys.SoundOn, 1) != 0;
        var saved = store.GetFloat(SettingsKeys.Volume, DefaultVolume);
        Volume = float.IsFinite(saved) ? Math.Clamp(saved, 0f, 1f) : DefaultVolume;
        Apply();
    }

    protected override void OnDisable() => Save();

    private void Apply()
    {
        EffectsServices.Of(World).Audio.SetMasterVolume(SoundOn ? Volume : 0f);
        onChanged?.Invoke();
    }
}
