namespace ScrapSaucer.Tools.Insights;

/// <summary>A level's starts and completions; the median is of game seconds from its start to its completion in one session.</summary>
public sealed record LevelFigures(int LevelId, string Name, int Starts, int Completions, double? MedianSeconds);
