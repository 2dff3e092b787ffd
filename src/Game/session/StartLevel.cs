using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.Session;

/// <summary>
/// --level NAME: moves the saved place to the start of that level before the game begins, so the run (and the next
/// one) plays it. Naming the level already in play keeps its saved day.
/// </summary>
internal static class StartLevel
{
    /// <summary>Throws <see cref="InvalidDataException"/> when the level is not in the list.</summary>
    public static void Check(GameContent content, string? name)
    {
        if (name is not null && Array.IndexOf(content.LevelNames, name) < 0)
        {
            throw new InvalidDataException($"--level: \"{name}\" is not in the level list ({string.Join(", ", content.LevelNames)})");
        }
    }

    public static void Apply(GameContent content, string? name)
    {
        Check(content, name);
        if (name is null)
        {
            return;
        }

        var index = Array.IndexOf(content.LevelNames, name);

        if (Statistics.CurrentLevelName == name)
        {
            return;
        }

        Statistics.CurrentLevelName = name;
        Statistics.CurrentLevelNumber = index + 1;
        Statistics.CurrentDayIndex = 0;
    }
}
