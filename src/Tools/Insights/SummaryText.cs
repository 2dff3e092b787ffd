/*
 * Prints a play summary to a text writer as headed, aligned tables: line counts, tutorial funnel,
 * levels, days, purchases and coins. Write works through the sections in order, while Count,
 * Seconds and Amount turn single values into culture-independent text. The level and day tables
 * share one name width, so their columns line up with each other.
 */
using System.Globalization;

namespace ScrapSaucer.Tools.Insights;

/// <summary>The summary as a few short tables for a person to read.</summary>
public static class SummaryText
{
    /// <summary>
    /// The writer belongs to the caller: it is neither flushed nor closed here.
    /// </summary>
    public static void Write(PlaySummary summary, TextWriter output)
    {
        output.WriteLine($"{summary.Lines} lines, {Count(summary.Sessions, "session")}; {summary.BadLines} bad and {summary.DuplicateLines} duplicate lines skipped");

        output.WriteLine();
        output.WriteLine("Tutorial funnel (sessions that reached each step)");
        if (summary.Funnel.Count == 0)
        {
            output.WriteLine("  no tutorial steps");
        }

        foreach (var step in summary.Funnel)
        {
            output.WriteLine($"  step {step.Step,-3} {step.Sessions,6} reached {step.Completed,6} completed");
        }

        output.WriteLine();
        output.WriteLine($"Levels ({Count(summary.Levels.Sum(l => l.Completions), "completion")})");
        // The name column fits the longest level name in either table but is at least 12 wide: a
        // longest name of 17 gives 17, one of 5 gives 12. DefaultIfEmpty is needed because Max
        // throws on an empty sequence.
        var nameWidth = Math.Max(12, summary.Levels.Select(l => l.Name.Length).Concat(summary.Days.Select(d => d.LevelName.Length)).DefaultIfEmpty(0).Max());
        output.WriteLine($"  {"level".PadRight(nameWidth)} {"started",8} {"completed",10} {"median time",12}");
        foreach (var level in summary.Levels)
        {
            output.WriteLine($"  {level.Name.PadRight(nameWidth)} {level.Starts,8} {level.Completions,10} {Seconds(level.MedianSeconds),12}");
        }

        output.WriteLine();
        output.WriteLine($"Days ({Count(summary.Days.Sum(d => d.Completions), "completion")})");
        output.WriteLine($"  {"level".PadRight(nameWidth)} {"day",4} {"started",8} {"completed",10} {"quota",6} {"delivered",10} {"median time",12}");
        foreach (var day in summary.Days)
        {
            output.WriteLine($"  {day.LevelName.PadRight(nameWidth)} {day.Day,4} {day.Starts,8} {day.Completions,10} {day.Quota,6} {day.PartsDelivered,10} {Seconds(day.MedianSeconds),12}");
        }

        output.WriteLine();
        output.WriteLine($"Purchases ({Count(summary.Purchases.Upgrades.Sum(u => u.Count), "upgrade")}, {Count(summary.Purchases.Skins.Sum(s => s.Count), "skin")})");
        foreach (var upgrade in summary.Purchases.Upgrades)
        {
            output.WriteLine($"  {upgrade.ItemId,-12} {upgrade.Count,6} bought, up to level {upgrade.HighestLevel}");
        }

        foreach (var skin in summary.Purchases.Skins)
        {
            // The word "skin" and its space take 5 characters, so a width of 7 lines up with the
            // 12 used for upgrades.
            output.WriteLine($"  skin {skin.ItemId,-7} {skin.Count,6} bought");
        }

        var coins = summary.Coins;
        output.WriteLine();
        output.WriteLine("Coins");
        output.WriteLine($"  earned {Amount(coins.Earned)} in {Count(coins.Earnings, "level reward")}");
        output.WriteLine($"  spent  {Amount(coins.Spent)} in {Count(coins.Spends, "purchase")}");
        // The sign is printed apart from the absolute difference: 50 earned and 80.5 spent gives
        // -30.5, and equal sums give +0.
        output.WriteLine($"  net    {(coins.Earned >= coins.Spent ? "+" : "-")}{Amount(Math.Abs(coins.Earned - coins.Spent))}");
    }

    private static string Count(int count, string noun) => $"{count.ToString(CultureInfo.InvariantCulture)} {noun}{(count == 1 ? string.Empty : "s")}";

    /// <summary>
    /// A missing median prints as a dash, so the column is never blank.
    /// </summary>
    private static string Seconds(double? seconds) => seconds is { } s ? s.ToString("0.00", CultureInfo.InvariantCulture) + " s" : "-";

    /// <summary>
    /// Shows at most two decimals and drops trailing zeros: 12.50 becomes 12.5 and 12 stays 12.
    /// </summary>
    private static string Amount(double coins) => coins.ToString("0.##", CultureInfo.InvariantCulture);
}
