namespace ScrapSaucer.Game.Content;

/// <summary>content/levels.json: the level names in playing order; each has content/levels/NAME.json.</summary>
public sealed class LevelListData
{
    public required string[] Levels { get; init; }
}
