namespace ScrapSaucer.Game.Settings;

/// <summary>Multisampling of the window's frame; the window reads it when it opens.</summary>
public enum AntiAliasing
{
    Off = 0,
    X2 = 2,
    X4 = 4,
}
