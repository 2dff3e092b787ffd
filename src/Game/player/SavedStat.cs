using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// A saved stat of the saucer, checked against its upgrade table: a value the table never held (edited, or saved
/// with other content) is replaced by the one the saved level stands for, so a stray 1e9 cannot break the game.
/// </summary>
internal static class SavedStat
{
    /// <summary>The saved value when it is 0 (nothing saved: the scene value), the start value or a value of the table; else the saved level's value.</summary>
    public static float Restore<T>(float saved, float sceneValue, Upgrader<T>? upgrader, Func<T, float> valueOf, string key)
        where T : Upgrade
    {
        if (saved == 0f)
        {
            return sceneValue;
        }

        var table = upgrader?._upgrades ?? [];
        if (table.Length == 0 || saved == sceneValue)
        {
            // Nothing to check against: only a value no stat can have is refused.
            if (float.IsFinite(saved) && saved > 0f)
            {
                return saved;
            }

            World.Current.Log.Warning($"Saved {key} {saved} cannot be a stat; using {sceneValue}.");
            return sceneValue;
        }

        for (var i = 0; i < table.Length; i++)
        {
            if (valueOf(table[i]) == saved)
            {
                return saved;
            }
        }

        var level = Math.Clamp(upgrader!.CurrentUpgradeIndex, 0, table.Length);
        var restored = level > 0 ? valueOf(table[level - 1]) : sceneValue;
        World.Current.Log.Warning($"Saved {key} {saved} is not a value of its upgrade table; using {restored}, the value of level {level}.");
        return restored;
    }
}
