/*
 * Fills in the stars and times whenever it is enabled, reading the finish LevelProgress holds at
 * that moment, so its fields must be set beforehand.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.LevelMap;

/// <summary>On the win screen: the stars this finish earned, its time and the level's best.</summary>
public sealed class WinStars : Behaviour
{
    internal LevelProgress _progress = null!;
    internal TriangleImage[] _stars = [];
    internal Text _time = null!;
    internal Color _on;
    internal Color _off;

    protected override void OnEnable()
    {
        var level = _progress.LastFinished;
        var seconds = _progress.LastSeconds;
        // Rated on this run's time, not the best. A finish earns at least one star; with none on
        // record, all stay off.
        var earned = level is null ? 0 : Math.Max(1, _progress.StarsBalance.StarsFor(seconds));
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Color = i < earned ? _on : _off;
        }

        _time.Value = level is null
            ? string.Empty
            : LevelMapScreen.FormatTime(seconds) + "   BEST " + LevelMapScreen.FormatTime(_progress.BestSeconds(level));
    }
}
