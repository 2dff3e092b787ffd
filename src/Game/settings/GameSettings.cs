namespace ScrapSaucer.Game.Settings;

/// <summary>The player's settings, kept apart from the saved progress so a progress reset leaves them alone.</summary>
public sealed class GameSettings
{
    public const float DefaultVolume = 0.8f;

    public float Volume { get; set; } = DefaultVolume;

    public bool Muted { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Null until the player picks one: the window then chooses for the renderer it finds.</summary>
    public AntiAliasing? AntiAliasing { get; set; }

    public FrameCap FrameCap { get; set; } = FrameCap.Fps60;

    /// <summary>Null until a window has closed once.</summary>
    public WindowPlacement? Window { get; set; }

    /// <summary>The file held volume and mute; when it did not, the old keys in the progress store are moved over.</summary>
    public bool HasSound { get; set; }

    public GameSettings Copy() => (GameSettings)MemberwiseClone();
}
