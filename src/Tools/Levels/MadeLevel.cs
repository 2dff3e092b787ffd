namespace ScrapSaucer.Tools.Levels;

/// <summary>A level made and written: its plan and the files that now hold it.</summary>
public sealed record MadeLevel(LevelPlan Plan, string LevelPath, string SurfacePath, string StreetsPath, string ListPath);
