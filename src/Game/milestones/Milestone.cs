namespace ScrapSaucer.Game.Milestones;

/// <summary>One long-term goal: reached when its measure comes to <see cref="Goal"/>. The id is its save key and analytics name.</summary>
public sealed record Milestone(string Id, string Title, string Description, MilestoneMeasure Measure, int Goal);
