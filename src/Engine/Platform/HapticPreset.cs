namespace ScrapSaucer.Engine.Platform;

/// <summary>The short vibration presets the game asks for.</summary>
public enum HapticPreset
{
    Selection = 0,
    LightImpact = 1,
    Success = 2,
}
