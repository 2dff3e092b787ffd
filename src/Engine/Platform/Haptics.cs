using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Platform;

/// <summary>The game's way to play a preset: through the current world's effects services.</summary>
public static class Haptics
{
    public static void Play(HapticPreset preset) => World.Current.Effects.Haptics.Play(preset);
}
