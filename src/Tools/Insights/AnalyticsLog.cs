namespace ScrapSaucer.Tools.Insights;

/// <summary>The usable lines of one or more analytics files in time order, and what was left out.</summary>
public sealed class AnalyticsLog
{
    public required IReadOnlyList<AnalyticsRecord> Records { get; init; }

    public required int Lines { get; init; }

    public required int BadLines { get; init; }

    /// <summary>Lines already read from another file (a rotated file and its copy hold the same lines).</summary>
    public required int DuplicateLines { get; init; }

    /// <summary>The first few bad lines as "file:line: why", for the reader to find them.</summary>
    public required IReadOnlyList<string> BadLineNotes { get; init; }
}
