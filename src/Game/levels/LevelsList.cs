namespace ScrapSaucer.Game.Levels;

/// <summary>The level scene names in playing order.</summary>
public sealed class LevelsList
{
    private string[] _levels = [];

    public string[] Levels { get => _levels; init => _levels = value; }

    public string FirstLevel() => _levels.Length > 0 ? _levels[0] : throw Empty();

    /// <summary>The name after the first occurrence of <paramref name="currentLevel"/>; wraps to the first, which is also the answer for an unknown name.</summary>
    public string GetNextLevel(string currentLevel)
    {
        for (var i = 0; i < _levels.Length; i++)
        {
            if (string.Equals(_levels[i], currentLevel, StringComparison.Ordinal))
            {
                return i + 1 < _levels.Length ? _levels[i + 1] : FirstLevel();
            }
        }

        return FirstLevel();
    }

    private static InvalidOperationException Empty() => new("The level list names no level scene: add at least one.");
}
