/*
 * Runs the JSON-lines analytics writer inside a real game world and reads back the files it leaves
 * in a temporary folder. One test fixes the exact text of the reports and requires that writing
 * them allocates nothing on the thread; the other writes until the file rolls over and checks the
 * size and wholeness of both files. Each disposes the writer before reading, so what is read is
 * the finished output.
 */
using System.Text.Json;
using ScrapSaucer.Desktop.Analytics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Testing;

namespace ScrapSaucer.Desktop.Tests.AnalyticsFile;

public class JsonLinesAnalyticsTests
{
    [Fact]
    public void Reports_allocate_nothing_once_the_file_is_open_and_each_is_one_line_of_the_fixed_layout()
    {
        using var temp = new TempDirectory();
        var (writer, _) = Writer(temp.Path);

        void EveryReport()
        {
            writer.ResourceFlow(ResourceFlowKind.Sink, "Coins", 50f, 12.5f, AnalyticsReason.Progression, null);
            writer.ItemUpgraded(ItemUpgradeKind.Upgrade, "Speed", 2, AnalyticsReason.Progression, "buy");
            writer.ItemObtained("UFO2", 1, AnalyticsReason.Progression, null);
            writer.DayCompleted(3, 2, 60, 58);
            writer.MilestoneReached("first-break", 1);
            writer.LevelCompleted();
        }

        // The first round runs outside the measurement, so one-time work such as opening the file
        // does not count against the zero.
        EveryReport();
        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                EveryReport();
            }
        }));
        writer.Dispose();

        var lines = File.ReadAllLines(temp.File(JsonLinesAnalytics.FileName));
        // One round before the measurement and twenty inside it, six reports each, make at least
        // 126 lines. The writer's own count then has to match the file exactly.
        Assert.True(lines.Length >= 21 * 6, $"{lines.Length} lines");
        Assert.Equal(writer.Reports, lines.Length);
        // Everything but the wall-clock time and the session is fixed, down to the escaping of the time's sign.
        var flow = lines[0];
        Assert.Matches("^\\{\"time\":\"\\d{4}-\\d\\d-\\d\\dT\\d\\d:\\d\\d:\\d\\d\\.\\d{7}\\\\u002B00:00\",\"gameTime\":0,\"session\":\"[0-9a-f]{32}\",", flow);
        Assert.EndsWith(
            "\"operation\":\"ResourceFlow\",\"arguments\":{\"flowKind\":\"Sink\",\"currency\":\"Coins\",\"flowAmount\":50,\"finalAmount\":12.5,\"reason\":\"Progression\",\"triggeringEventId\":null}}",
            flow,
            StringComparison.Ordinal);
        Assert.EndsWith("\"operation\":\"ItemUpgraded\",\"arguments\":{\"upgradeKind\":\"Upgrade\",\"itemId\":\"Speed\",\"itemLevel\":2,\"reason\":\"Progression\",\"triggeringEventId\":\"buy\"}}", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("\"operation\":\"DayCompleted\",\"arguments\":{\"levelId\":3,\"day\":2,\"quota\":60,\"partsDelivered\":58}}", lines[3], StringComparison.Ordinal);
        Assert.EndsWith("\"operation\":\"LevelCompleted\",\"arguments\":{}}", lines[5], StringComparison.Ordinal);
    }

    [Fact]
    public void Past_the_size_limit_the_file_rolls_over_whole_lines_and_the_pair_stays_near_twice_the_limit()
    {
        using var temp = new TempDirectory();
        var (writer, _) = Writer(temp.Path);
        // The previous file's existence is tested first, since asking for the length of a missing
        // file throws. Waiting for 1000 bytes in the new file gives both files lines to check.
        while (!File.Exists(temp.File(JsonLinesAnalytics.PreviousFileName)) || new FileInfo(temp.File(JsonLinesAnalytics.FileName)).Length < 1000)
        {
            writer.DayStarted(1, 1, 60);
        }

        writer.Dispose();
        var previous = new FileInfo(temp.File(JsonLinesAnalytics.PreviousFileName)).Length;
        // A rollover must come before the line that would pass the limit, so the old file may fall
        // short by up to 400 bytes but never exceed it.
        Assert.InRange(previous, JsonLinesAnalytics.RotateBytes - 400, JsonLinesAnalytics.RotateBytes);
        foreach (var name in new[] { JsonLinesAnalytics.FileName, JsonLinesAnalytics.PreviousFileName })
        {
            var lines = File.ReadAllLines(temp.File(name));
            // Parsing throws on a line cut in two by the rollover, which fails the test.
            Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        }
    }

    private static (JsonLinesAnalytics Writer, List<string> Warnings) Writer(string directory)
    {
        var warnings = new List<string>();
        var world = GameWorld.Create(1, w => new JsonLinesAnalytics(w, directory, warnings.Add));
        return (world.GetSystem<JsonLinesAnalytics>()!, warnings);
    }
}
