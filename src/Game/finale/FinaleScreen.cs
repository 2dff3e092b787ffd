using System.Globalization;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.LevelMap;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Menus;
using ScrapSaucer.Game.Milestones;

namespace ScrapSaucer.Game.Finale;

/// <summary>
/// The whole-game win screen after the last level of the list: the totals and the credits, then on to a rebuilt
/// city (the level numbers keep counting) or back to the map.
/// </summary>
public sealed class FinaleScreen : MenuScreen
{
    internal LevelProgress _progress = null!;
    internal MilestoneTracker _milestones = null!;
    internal LevelLoader _levelLoader = null!;
    internal ScreenStack _screens = null!;
    internal MenuScreen _levelMap = null!;
    /// <summary>The names beside the totals, one a line, in the order of the values.</summary>
    internal const string TotalNames = "Levels finished\nStars\nBuildings broken\nParts delivered\nCoins earned\nMilestones";

    internal Text _totals = null!;

    public void Construct(LevelLoader levelLoader)
    {
        _levelLoader = levelLoader;
    }

    /// <summary>The win screen's next-level press: the finale after the list's last level, else the next level.</summary>
    public void NextFromWin()
    {
        if (_progress.FinaleDue)
        {
            _screens.Open(this);
            return;
        }

        _levelLoader.LoadNextLevel();
    }

    /// <summary>The celebration keeps moving: its confetti runs on game time.</summary>
    public override bool PausesGame => false;

    public void GoOn()
    {
        _progress.ClearFinale();
        _screens.CloseAll();
        _levelLoader.LoadNextLevel();
    }

    public void OpenLevelMap()
    {
        _progress.ClearFinale();
        _screens.Replace(_levelMap);
    }

    protected override void Refresh()
    {
        var stars = 0;
        foreach (var level in _progress.Levels)
        {
            stars += _progress.Stars(level);
        }

        _totals.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0} / {1}\n{2} / {3}\n{4}\n{5}\n{6}\n{7} / {8}",
            _progress.LevelsDone(),
            _progress.Levels.Count,
            stars,
            _progress.Levels.Count * 3,
            _milestones.Total(MilestoneMeasure.BuildingsBroken),
            _milestones.Total(MilestoneMeasure.PartsDelivered),
            _milestones.Total(MilestoneMeasure.CoinsEarned),
            _milestones.ReachedCount,
            MilestoneList.All.Length);
    }
}
