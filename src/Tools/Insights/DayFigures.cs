namespace ScrapSaucer.Tools.Insights;

/// <summary>One day of one level: how often it began and ended, the quota it asked for last and the parts it took in all.</summary>
public sealed record DayFigures(int LevelId, string LevelName, int Day, int Starts, int Completions, int Quota, int PartsDelivered, double? MedianSeconds);
