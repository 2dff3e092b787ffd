namespace ScrapSaucer.Tools.Insights;

/// <summary>Where one session stands while its reports are walked in order.</summary>
internal sealed class SessionProgress
{
    public int? Level { get; set; }

    public double LevelStartedAt { get; set; }

    public (int Level, int Day)? Day { get; set; }

    public double DayStartedAt { get; set; }

    public int? TutorialStep { get; set; }
}
