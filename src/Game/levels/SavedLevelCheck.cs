using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.Levels;

/// <summary>
/// A saved level name that the content no longer lists (a removed level, or a name that is not a level at all, like
/// the services scene's) would load the wrong scene or none: the run starts from the first level instead.
/// </summary>
internal static class SavedLevelCheck
{
    public static void Apply(World world, string[] levelNames)
    {
        var saved = Statistics.CurrentLevelName;
        if (string.IsNullOrEmpty(saved) || Array.IndexOf(levelNames, saved) >= 0)
        {
            return;
        }

        world.Log.Warning($"Saved level \"{Engine.Storage.PrintableText.Escape(saved)}\" is not in the level list; starting from the first level \"{levelNames[0]}\".");
        Statistics.CurrentLevelName = string.Empty;
    }
}
