/*
 * Turns a play summary into one indented JSON object and returns it as a string. Write emits the
 * plain counts first, then the funnel, levels, days, purchases and coins, in that fixed order. The
 * writer only moves forward, so a section must be closed before the next one opens. Levels and
 * days share WriteSeconds for a median that may be missing.
 */
using System.Text;
using System.Text.Json;

namespace ScrapSaucer.Tools.Insights;

/// <summary>The summary as one JSON object, for scripts.</summary>
public static class SummaryJson
{
    public static string Write(PlaySummary summary)
    {
        using var buffer = new MemoryStream();
        // This writer has its own block because disposing it flushes its last bytes into the
        // buffer. Reading the buffer inside the block could return cut-off JSON.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("lines", summary.Lines);
            json.WriteNumber("badLines", summary.BadLines);
            json.WriteNumber("duplicateLines", summary.DuplicateLines);
            json.WriteNumber("sessions", summary.Sessions);

            json.WriteStartArray("funnel");
            // An empty funnel still yields an empty array, as the start and end calls stand
            // outside the loop; the other lists work the same way.
            foreach (var step in summary.Funnel)
            {
                json.WriteStartObject();
                json.WriteNumber("step", step.Step);
                json.WriteNumber("sessions", step.Sessions);
                json.WriteNumber("completed", step.Completed);
                json.WriteEndObject();
            }

            json.WriteEndArray();

            json.WriteStartArray("levels");
            foreach (var level in summary.Levels)
            {
                json.WriteStartObject();
                json.WriteNumber("levelId", level.LevelId);
                json.WriteString("name", level.Name);
                json.WriteNumber("starts", level.Starts);
                json.WriteNumber("completions", level.Completions);
                WriteSeconds(json, level.MedianSeconds);
                json.WriteEndObject();
            }

            json.WriteEndArray();

            json.WriteStartArray("days");
            foreach (var day in summary.Days)
            {
                json.WriteStartObject();
                json.WriteNumber("levelId", day.LevelId);
                // The level's name goes under "level" here but under "name" in the levels array,
                // so a script joins the two more surely by levelId.
                json.WriteString("level", day.LevelName);
                json.WriteNumber("day", day.Day);
                json.WriteNumber("starts", day.Starts);
                json.WriteNumber("completions", day.Completions);
                json.WriteNumber("quota", day.Quota);
                json.WriteNumber("partsDelivered", day.PartsDelivered);
                WriteSeconds(json, day.MedianSeconds);
                json.WriteEndObject();
            }

            json.WriteEndArray();

            json.WriteStartObject("purchases");
            json.WriteStartArray("upgrades");
            foreach (var upgrade in summary.Upgrades)
            {
                json.WriteStartObject();
                json.WriteString("itemId", upgrade.ItemId);
                json.WriteNumber("count", upgrade.Count);
                json.WriteNumber("highestLevel", upgrade.HighestLevel);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("skins");
            // Skins carry no highestLevel, unlike upgrades.
            foreach (var skin in summary.Skins)
            {
                json.WriteStartObject();
                json.WriteString("itemId", skin.ItemId);
                json.WriteNumber("count", skin.Count);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();

            json.WriteStartObject("coins");
            json.WriteNumber("earned", summary.Coins.Earned);
            json.WriteNumber("earnings", summary.Coins.Earnings);
            json.WriteNumber("spent", summary.Coins.Spent);
            json.WriteNumber("spends", summary.Coins.Spends);
            json.WriteEndObject();
            // Closes the root object; the call before it closed "coins".
            json.WriteEndObject();
        }

        // GetBuffer hands over the whole backing array, which can be longer than what was written,
        // so Length bounds the decoding.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Writes the key in both cases: 12.5 gives a number, a missing median gives null, so readers
    /// can rely on the key being there.
    /// </summary>
    private static void WriteSeconds(Utf8JsonWriter json, double? seconds)
    {
        if (seconds is { } value)
        {
            json.WriteNumber("medianSeconds", value);
        }
        else
        {
            json.WriteNull("medianSeconds");
        }
    }
}
