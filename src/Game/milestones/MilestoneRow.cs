using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Milestones;

/// <summary>The list screen's line for one milestone: its plate, progress bar and count.</summary>
internal sealed class MilestoneRow
{
    public required Milestone Milestone { get; init; }

    public required Image Plate { get; init; }

    public required RectTransform Fill { get; init; }

    public required float FillWidth { get; init; }

    public required Text Count { get; init; }
}
