namespace ScrapSaucer.Engine.Platform;

/// <summary>Plays vibration presets; the host implements it where the device can vibrate.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
