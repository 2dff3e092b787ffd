namespace ScrapSaucer.Game.Levels;

public sealed class LevelsList
{
    private string[] _levels = [];

    public string[] Levels { get => _levels; init => _levels = value; }

    public string FirstLevel() => default!;

    public string GetNextLevel(string currentLevel) => default!;
}
