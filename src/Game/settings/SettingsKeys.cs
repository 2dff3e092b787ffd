namespace ScrapSaucer.Game.Settings;

/// <summary>Keys of the player's settings. They live beside saved progress but never share a key with it.</summary>
public static class SettingsKeys
{
    public const string SoundOn = "Settings.SoundOn";
    public const string Volume = "Settings.Volume";
}
