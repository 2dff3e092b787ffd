namespace ScrapSaucer.Engine.Platform;

/// <summary>The default: a desktop has nothing to vibrate.</summary>
public sealed class NullHaptics : IHaptics
{
    public static readonly NullHaptics Instance = new();

    public void Play(HapticPreset preset) { }
}
