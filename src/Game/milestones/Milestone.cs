using ScrapSaucer.Game.AnalyticsEvents;

namespace ScrapSaucer.Game.Milestones;

/// <summary>One long-term goal: reached when its measure comes to <see cref="Goal"/>. The id is its save key and analytics name.</summary>
public sealed record Milestone(string Id, string Title, string Description, MilestoneMeasure Measure, int Goal)
{
    /// <summary>The log line of its reaching, made with the milestone so reaching it makes no string.</summary>
    public string LogLine { get; } = Analytics.MilestoneLogLine(Id);
}
