namespace ScrapSaucer.Tools.Tests.Insights;

/// <summary>
/// Two sessions' analytics: the rotated file and the current one, which repeats the rotated file's last line and
/// ends in a write cut short. Four lines are bad: text, a missing session, a level id of the wrong type, the cut line.
/// </summary>
internal static class InsightsFixture
{
    public static string Current => Path.Combine(AppContext.BaseDirectory, "Insights", "fixtures", "analytics.jsonl");

    public static string Rotated => Path.Combine(AppContext.BaseDirectory, "Insights", "fixtures", "analytics.1.jsonl");
}
