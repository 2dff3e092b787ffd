/*
 * Carries one report from Parse to the summary, with typed reads of its arguments by name.
 */
using System.Globalization;
using System.Text.Json;

namespace ScrapSaucer.Tools.Insights;

/// <summary>One well-formed analytics line; its arguments were checked against <see cref="AnalyticsLineRules"/>.</summary>
public sealed record AnalyticsRecord(DateTimeOffset Time, double GameTime, string Session, string Operation, JsonElement Arguments)
{
    /// <summary>
    /// Throws when the argument is missing or of another kind, so ask only for names that
    /// AnalyticsLineRules requires for this operation.
    /// </summary>
    public int Int(string name) => Arguments.GetProperty(name).GetInt32();

    public double Number(string name) => Arguments.GetProperty(name).GetDouble();

    public string Text(string name) => Arguments.GetProperty(name).GetString()!;

    public override string ToString() =>
        $"{Time.ToString("O", CultureInfo.InvariantCulture)} {Session} {GameTime.ToString(CultureInfo.InvariantCulture)} {Operation}";
}
