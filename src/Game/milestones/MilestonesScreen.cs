/*
 * Repaints the rows that MilestonesBuilder put in _rows from the tracker's current numbers
 * whenever Refresh runs, choosing plate colour, bar width and count text by whether the milestone
 * is reached.
 */
using System.Globalization;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Menus;

namespace ScrapSaucer.Game.Milestones;

/// <summary>Every milestone with its progress bar; reached ones glow.</summary>
public sealed class MilestonesScreen : MenuScreen
{
    internal MilestoneTracker _tracker = null!;
    internal readonly List<MilestoneRow> _rows = new();
    internal Color _reached;
    internal Color _pending;

    protected override void Refresh()
    {
        foreach (var row in _rows)
        {
            var goal = _tracker.GoalOf(row.Milestone);
            var progress = _tracker.ProgressOf(row.Milestone);
            var reached = MilestoneTracker.IsReached(row.Milestone);
            row.Plate.Color = reached ? _reached : _pending;
            // A reached row is full without any division; otherwise 3 of 10 on a 260-wide bar
            // gives 78.
            row.Fill.SizeDelta = new Vector2(row.FillWidth * (reached ? 1f : (float)progress / goal), row.Fill.SizeDelta.Y);
            row.Count.Value = reached ? "DONE!" : string.Format(CultureInfo.InvariantCulture, "{0} / {1}", progress, goal);
        }
    }
}
