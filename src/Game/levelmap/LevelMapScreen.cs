/*
 * Paints the level map from the progress records and starts the level the player picks. Refresh
 * reads LevelProgress for each node's lock, stars and best time, then the milestone tracker for
 * the count and bar, so the map is only as current as the last Refresh. Play checks the lock again
 * before handing the level to the loader. Construct must run before either, since both use the
 * loader unchecked.
 */
using System.Globalization;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Menus;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.LevelMap;

/// <summary>Every level as a node on a path: locked, open or finished with its stars and best time; a press plays it.</summary>
public sealed class LevelMapScreen : MenuScreen
{
    internal LevelProgress _progress = null!;
    internal LevelLoader _levelLoader = null!;
    internal ScreenStack _screens = null!;
    internal MilestoneTracker _milestones = null!;
    internal MenuScreen _milestonesScreen = null!;
    internal Text _milestoneCount = null!;
    internal RectTransform _milestoneFill = null!;
    /// <summary>
    /// Width of the bar with all milestones reached; Refresh scales it by the share reached.
    /// </summary>
    internal float _milestoneFillWidth;
    internal Color _open;
    internal Color _done;
    internal Color _locked;
    internal Color _starOn;
    internal Color _starOff;

    public List<LevelNode> Nodes { get; } = new();

    public void Construct(LevelLoader levelLoader)
    {
        _levelLoader = levelLoader;
    }

    public void Play(string level)
    {
        // A locked level returns before anything changes, so the finale and the open screens stay
        // as they were.
        if (!_progress.IsUnlocked(level))
        {
            return;
        }

        // Forgets the last finish, so a finale still due does not carry over into the level picked
        // here.
        _progress.ClearFinale();
        _screens.CloseAll();
        _levelLoader.PlayLevel(level);
    }

    public void OpenMilestones() => _screens.Open(_milestonesScreen);

    protected override void Refresh()
    {
        var current = _levelLoader.CurrentLevel;
        foreach (var node in Nodes)
        {
            var unlocked = _progress.IsUnlocked(node.Level);
            var done = _progress.IsDone(node.Level);
            var stars = _progress.Stars(node.Level);
            node.Button.Interactable = unlocked;
            // Done is tested first because a finished level also counts as unlocked.
            node.Face.Color = done ? _done : unlocked ? _open : _locked;
            node.Ring.GameObject.SetActive(node.Level == current);
            node.Time.Value = done ? "BEST " + FormatTime(_progress.BestSeconds(node.Level)) : unlocked ? "PLAY" : "LOCKED";
            for (var i = 0; i < node.Stars.Length; i++)
            {
                node.Stars[i].Color = i < stars ? _starOn : _starOff;
            }

            foreach (var dot in node.PathDots)
            {
                dot.Color = unlocked ? _starOn : _starOff;
            }
        }

        var reached = _milestones.ReachedCount;
        var total = MilestoneList.All.Length;
        _milestoneCount.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", reached, total);
        // Multiplying by the float width first keeps the division fractional: 3 of 12 on a width
        // of 400 gives 100.
        _milestoneFill.SizeDelta = new System.Numerics.Vector2(_milestoneFillWidth * reached / total, _milestoneFill.SizeDelta.Y);
    }

    /// <summary>Minutes and seconds, as "1:42".</summary>
    public static string FormatTime(float seconds)
    {
        // Rounded before the split, so the seconds part never reads 60: 119.6 becomes 120 and
        // shows "2:00".
        var whole = (int)MathF.Round(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }
}
