using System.Globalization;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Tools.Insights;

/// <summary>
/// Names level numbers from a content folder's level list. The game counts levels from 1 and starts the list again
/// after its last level, so number N plays the list's entry (N - 1) modulo its length.
/// </summary>
public sealed class LevelNames
{
    private readonly IReadOnlyList<string> _list;

    private LevelNames(IReadOnlyList<string> list) => _list = list;

    public static LevelNames None { get; } = new([]);

    /// <summary>The list of <paramref name="contentDirectory"/>; bad or missing input is a one-line input error.</summary>
    public static LevelNames From(string contentDirectory)
    {
        if (!Directory.Exists(contentDirectory))
        {
            throw new Cli.ToolInputException("--content", $"'{contentDirectory}' is not a folder");
        }

        if (!File.Exists(LevelFiles.ListPath(contentDirectory)))
        {
            throw new Cli.ToolInputException("--content", $"'{contentDirectory}' has no levels.json");
        }

        return new LevelNames(LevelFiles.ReadList(contentDirectory));
    }

    /// <summary>The default content folder's list when there is one that reads; else numbers only, with a warning for a broken one.</summary>
    public static LevelNames FromDefault(Action<string> warn)
    {
        var directory = GameContent.DefaultDirectory();
        if (!File.Exists(LevelFiles.ListPath(directory)))
        {
            return None;
        }

        try
        {
            return new LevelNames(LevelFiles.ReadList(directory));
        }
        catch (Exception exception) when (exception is Cli.ToolInputException or IOException or UnauthorizedAccessException)
        {
            warn($"levels are shown by number: {exception.Message}");
            return None;
        }
    }

    public string Of(int number) =>
        number >= 1 && _list.Count > 0 ? _list[(number - 1) % _list.Count] : "level " + number.ToString(CultureInfo.InvariantCulture);
}
