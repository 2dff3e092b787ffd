/*
 * Holds the finished figures that PlaySummaryBuilder fills once and the text, JSON and plot
 * outputs share.
 */
namespace ScrapSaucer.Tools.Insights;

/// <summary>What the players did, summed up from analytics reports.</summary>
public sealed class PlaySummary
{
    public required int Sessions { get; init; }

    /// <summary>
    /// Counts bad and duplicate lines too: 100 lines with 3 bad and 5 duplicates leave 92 records.
    /// </summary>
    public required int Lines { get; init; }

    public required int BadLines { get; init; }

    public required int DuplicateLines { get; init; }

    public required IReadOnlyList<FunnelStep> Funnel { get; init; }

    public required IReadOnlyList<LevelFigures> Levels { get; init; }

    public required IReadOnlyList<DayFigures> Days { get; init; }

    public required PurchaseFigures Purchases { get; init; }

    public required CoinFigures Coins { get; init; }
}
