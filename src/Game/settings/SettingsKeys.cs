namespace ScrapSaucer.Game.Settings;

/// <summary>
/// Keys under which older saves kept the sound settings in the progress store. They are read once, moved to the
/// settings file and marked moved, so a later progress reset cannot bring old values back.
/// </summary>
public static class SettingsKeys
{
    public const string SoundOn = "Settings.SoundOn";
    public const string Volume = "Settings.Volume";
    public const string MovedToFile = "Settings.MovedToFile";
}
