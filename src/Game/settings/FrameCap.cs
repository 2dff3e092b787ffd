namespace ScrapSaucer.Game.Settings;

/// <summary>The most frames drawn per second; <see cref="Unlimited"/> draws as fast as the machine goes.</summary>
public enum FrameCap
{
    Fps30 = 30,
    Fps60 = 60,
    Unlimited = 0,
}
