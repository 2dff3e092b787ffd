/*
 * Checks a line in two stages: first the envelope of time, gameTime, session, operation and
 * arguments, then the arguments that a table demands for that operation. The first check to fail
 * ends the work with a one-line problem, so a line with several faults reports just one. A record
 * that comes out has arguments of the demanded kinds, which lets PlaySummaryBuilder read them
 * through AnalyticsRecord without checking again. AnalyticsLogReader calls Parse once a line is
 * known to be neither blank, too long nor a duplicate.
 */
using System.Globalization;
using System.Text.Json;

namespace ScrapSaucer.Tools.Insights;

/// <summary>
/// Turns one line of an analytics file into a record, or says why it cannot be used. Operations the summary does
/// not read pass with their envelope checked only, so a newer game's reports are kept, not called bad.
/// </summary>
public static class AnalyticsLineRules
{
    /// <summary>
    /// An argument that the summary reads by name must be listed here under its operation, or a
    /// line without it would pass and the read would throw later. TutorialStepCompleted and
    /// LevelCompleted are absent because the builder takes their step and level from the session's
    /// earlier start. Names match by exact case, so "levelstarted" passes as an unknown operation.
    /// </summary>
    private static readonly Dictionary<string, (string Name, ArgumentKind Kind)[]> Required = new(StringComparer.Ordinal)
    {
        ["LevelStarted"] = [("levelId", ArgumentKind.WholeNumber)],
        ["TutorialStepStarted"] = [("step", ArgumentKind.WholeNumber)],
        ["ItemUpgraded"] = [("itemId", ArgumentKind.Text), ("itemLevel", ArgumentKind.WholeNumber)],
        ["ItemObtained"] = [("itemId", ArgumentKind.Text)],
        ["ResourceFlow"] = [("flowKind", ArgumentKind.Text), ("currency", ArgumentKind.Text), ("flowAmount", ArgumentKind.Number), ("finalAmount", ArgumentKind.Number)],
        ["DayStarted"] = [("levelId", ArgumentKind.WholeNumber), ("day", ArgumentKind.WholeNumber), ("quota", ArgumentKind.WholeNumber)],
        ["DayCompleted"] = [("levelId", ArgumentKind.WholeNumber), ("day", ArgumentKind.WholeNumber), ("quota", ArgumentKind.WholeNumber), ("partsDelivered", ArgumentKind.WholeNumber)],
    };

    /// <summary>The record, or null with <paramref name="problem"/> naming what is wrong.</summary>
    public static AnalyticsRecord? Parse(ReadOnlyMemory<byte> line, out string problem)
    {
        JsonDocument document;
        try
        {
            // Nesting deeper than 8 levels raises JsonException too, so it is reported as not
            // JSON.
            document = JsonDocument.Parse(line, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException)
        {
            problem = "not JSON";
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return null;
            }

            if (!TryText(root, "time", out var timeText)
                || !DateTimeOffset.TryParse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
            {
                problem = "\"time\" is missing or not a time";
                return null;
            }

            // The finite check matters because a number such as 1e999 can be read as infinity,
            // which would spoil the differences taken between game times. Zero passes, -1 does
            // not.
            if (!root.TryGetProperty("gameTime", out var gameTimeElement) || gameTimeElement.ValueKind != JsonValueKind.Number
                || !gameTimeElement.TryGetDouble(out var gameTime) || !double.IsFinite(gameTime) || gameTime < 0)
            {
                problem = "\"gameTime\" is missing or not a number of seconds";
                return null;
            }

            if (!TryText(root, "session", out var session) || session.Length == 0)
            {
                problem = "\"session\" is missing";
                return null;
            }

            if (!TryText(root, "operation", out var operation) || operation.Length == 0)
            {
                problem = "\"operation\" is missing";
                return null;
            }

            if (!root.TryGetProperty("arguments", out var arguments) || arguments.ValueKind != JsonValueKind.Object)
            {
                problem = "\"arguments\" is missing or not an object";
                return null;
            }

            if (Required.TryGetValue(operation, out var required))
            {
                foreach (var (name, kind) in required)
                {
                    if (!Holds(arguments, name, kind))
                    {
                        problem = $"{operation}: \"{name}\" is missing or not {Describe(kind)}";
                        return null;
                    }
                }
            }

            problem = string.Empty;
            // The document's memory is given up when the using block ends, so the arguments are
            // cloned to outlive it.
            return new AnalyticsRecord(time, gameTime, session, operation, arguments.Clone());
        }
    }

    private static bool TryText(JsonElement element, string name, out string text)
    {
        if (element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String)
        {
            text = value.GetString()!;
            return true;
        }

        text = string.Empty;
        return false;
    }

    private static bool Holds(JsonElement arguments, string name, ArgumentKind kind)
    {
        if (!arguments.TryGetProperty(name, out var value))
        {
            return false;
        }

        // The whole-number range is that of a 32-bit int: 3 holds, while 2.5 and 3000000000 do
        // not. Text may be empty.
        return kind switch
        {
            ArgumentKind.WholeNumber => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
            ArgumentKind.Number => value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number),
            _ => value.ValueKind == JsonValueKind.String,
        };
    }

    /// <summary>
    /// Ends the sentence that Parse begins, as in: DayStarted: "quota" is missing or not a whole
    /// number.
    /// </summary>
    private static string Describe(ArgumentKind kind) => kind switch
    {
        ArgumentKind.WholeNumber => "a whole number",
        ArgumentKind.Number => "a number",
        _ => "text",
    };
}
