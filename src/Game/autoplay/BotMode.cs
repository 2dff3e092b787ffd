namespace ScrapSaucer.Game.Autoplay;

/// <summary>What the bot is busy with. Screens only interrupts: once the screen is gone the errand under it goes on.</summary>
public enum BotMode
{
    Collect,
    Unload,
    Shop,
    Screens,
}
