/*
 * Feeds the analytics reader damaged log lines, and the analytics-summary command wrong arguments,
 * to check two different answers to bad input. A bad line is counted, noted with its file and line
 * number, and skipped while reading goes on; a bad argument ends the run with exit code 2, one
 * error line and no output. The log tests call AnalyticsLogReader directly, the argument test goes
 * through ToolRun, and both write their files to a scratch folder that belongs to one test case.
 */
using System.Text;
using ScrapSaucer.Tools.Insights;

namespace ScrapSaucer.Tools.Tests.Insights;

public sealed class BadAnalyticsTests : IDisposable
{
    /// <summary>
    /// A complete record that the reader accepts. The tests surround bad input with it to show that
    /// good lines still count.
    /// </summary>
    private const string Good = "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":1,\"session\":\"s\",\"operation\":\"LevelStarted\",\"arguments\":{\"levelId\":1}}";

    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// Pairs a line with a fragment of the reason given for skipping it. The records that parse
    /// have one fault each, so the reason can only be about that field. The run of 100 brackets is
    /// never closed. The last line wraps MaxLineBytes characters in 11 more, so it is over the
    /// limit by 11 bytes.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "{\"time\":", "not JSON" },
        { "[1, 2]", "not a JSON object" },
        { "{\"gameTime\":1,\"session\":\"s\",\"operation\":\"MainMenuLoaded\",\"arguments\":{}}", "\"time\" is missing" },
        { "{\"time\":\"yesterday\",\"gameTime\":1,\"session\":\"s\",\"operation\":\"MainMenuLoaded\",\"arguments\":{}}", "\"time\" is missing or not a time" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":\"1\",\"session\":\"s\",\"operation\":\"MainMenuLoaded\",\"arguments\":{}}", "\"gameTime\"" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":-4,\"session\":\"s\",\"operation\":\"MainMenuLoaded\",\"arguments\":{}}", "\"gameTime\"" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":1,\"session\":7,\"operation\":\"MainMenuLoaded\",\"arguments\":{}}", "\"session\" is missing" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":1,\"session\":\"s\",\"arguments\":{}}", "\"operation\" is missing" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":1,\"session\":\"s\",\"operation\":\"MainMenuLoaded\",\"arguments\":null}", "\"arguments\"" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":1,\"session\":\"s\",\"operation\":\"LevelStarted\",\"arguments\":{\"levelId\":1.5}}", "LevelStarted: \"levelId\" is missing or not a whole number" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":1,\"session\":\"s\",\"operation\":\"ResourceFlow\",\"arguments\":{\"flowKind\":\"Sink\",\"currency\":\"Coins\",\"finalAmount\":3}}", "ResourceFlow: \"flowAmount\" is missing or not a number" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":1,\"session\":\"s\",\"operation\":\"ItemObtained\",\"arguments\":{\"itemId\":3}}", "ItemObtained: \"itemId\" is missing or not text" },
        { "{\"time\":\"2027-01-01T10:00:00+00:00\",\"gameTime\":1,\"session\":\"s\",\"operation\":\"DayCompleted\",\"arguments\":{\"levelId\":1,\"day\":1,\"quota\":9}}", "DayCompleted: \"partsDelivered\"" },
        { "{\"a\":" + new string('[', 100) + "}", "not JSON" },
        { "{\"time\":\"" + new string('x', AnalyticsLogReader.MaxLineBytes) + "\"}", "longer than 64 KiB" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void ABadLineIsCountedNamedAndSkippedWhileTheGoodOnesCount(string bad, string why)
    {
        // The bad line stands between two good ones, so reading has to carry on past it. The
        // second good line gets a different game time; otherwise the two would be identical and
        // could be taken for a repeat.
        var path = _scratch.File("analytics.jsonl", Good + "\n" + bad + "\n" + Good.Replace("\"gameTime\":1", "\"gameTime\":2", StringComparison.Ordinal) + "\n");

        var log = AnalyticsLogReader.Read([path]);

        Assert.Equal(3, log.Lines);
        Assert.Equal(1, log.BadLines);
        Assert.Equal(2, log.Records.Count);
        // Line numbers count from 1, so the middle line of the three is number 2.
        Assert.StartsWith("analytics.jsonl:2: ", Assert.Single(log.BadLineNotes), StringComparison.Ordinal);
        Assert.Contains(why, log.BadLineNotes[0], StringComparison.Ordinal);
    }

    [Fact]
    public void BytesThatAreNotTextAndBlankOrWindowsEndedLinesDoNotStopTheReading()
    {
        // Holds a good line with a Windows ending, an empty line, a line of spaces, and bytes that
        // are not valid UTF-8. The two blank lines are not counted at all, so the total is two
        // lines: one record and one bad line.
        var bytes = Encoding.UTF8.GetBytes(Good + "\r\n\r\n   \n").Concat(new byte[] { 0xFF, 0xFE, 0x00, (byte)'\n' }).ToArray();
        var path = _scratch.File("analytics.jsonl", bytes);

        var log = AnalyticsLogReader.Read([path]);

        Assert.Equal(2, log.Lines);
        Assert.Single(log.Records);
        Assert.Equal(1, log.BadLines);
    }

    /// <summary>
    /// {good} and {scratch} are filled in by the test, as static data cannot know the scratch path.
    /// Where {good} is used the log is readable, so only the option after it can be refused.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["analytics-summary", "{scratch}/nowhere.jsonl"], "nowhere.jsonl: no such file" },
        { ["analytics-summary", "{scratch}"], "is a folder" },
        { ["analytics-summary"], "Required argument missing" },
        { ["analytics-summary", "{good}", "--content", "{scratch}/none"], "--content: '" },
        { ["analytics-summary", "{good}", "--content", "{scratch}"], "has no levels.json" },
        { ["analytics-summary", "{good}", "--plot", "{scratch}/funnel.txt"], "--plot: '" },
        { ["analytics-summary", "{good}", "--plot", "{scratch}/no/such/folder/funnel.png"], "--plot: cannot write" },
        { ["analytics-summary", "{good}", "--plot", "{scratch}/folder.png"], "--plot: cannot write" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void BadArgumentsGetOneLineAndExitCodeTwo(string[] args, string expected)
    {
        var good = _scratch.File("analytics.jsonl", Good + "\n");
        // A folder that already has the plot's name makes the path impossible to write as a file,
        // which the last row relies on.
        Directory.CreateDirectory(Path.Combine(_scratch.Path, "folder.png"));
        var filled = args.Select(a => a.Replace("{scratch}", _scratch.Path, StringComparison.Ordinal).Replace("{good}", good, StringComparison.Ordinal)).ToArray();

        var run = ToolRun.Of(filled);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        Assert.Empty(run.Output);
    }
}
