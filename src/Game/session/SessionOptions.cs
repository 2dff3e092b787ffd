namespace ScrapSaucer.Game.Session;

/// <summary>How a game is asked to start; the seed is the world's, the store is the world's.</summary>
public sealed record SessionOptions
{
    /// <summary>A level of the content's list to move the saved place to before the game begins; null keeps the saved one.</summary>
    public string? StartLevel { get; init; }

    /// <summary>The bot flies, and the host's stick steers nothing.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Above 0: the saved units upgrade is set to this level and the tutorial counts as done (a measuring run).</summary>
    public int UnitsLevel { get; init; }
}
