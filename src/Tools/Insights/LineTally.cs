namespace ScrapSaucer.Tools.Insights;

/// <summary>What reading analytics files has found so far, across all of them.</summary>
internal sealed class LineTally
{
    private const int NotesKept = 5;

    public List<AnalyticsRecord> Records { get; } = new();

    /// <summary>Every line read, so one present in two files counts once.</summary>
    public HashSet<string> Seen { get; } = new(StringComparer.Ordinal);

    public List<string> Notes { get; } = new();

    public int Lines { get; set; }

    public int BadLines { get; private set; }

    public int DuplicateLines { get; set; }

    public void Bad(string file, int line, string why)
    {
        BadLines++;
        if (Notes.Count < NotesKept)
        {
            Notes.Add($"{file}:{line}: {why}");
        }
    }
}
