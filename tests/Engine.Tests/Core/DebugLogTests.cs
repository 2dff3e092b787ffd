using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tests.Core;

public sealed class DebugLogTests
{
    [Fact]
    public void WritingPastTheKeptLinesAllocatesNothingAndKeepsTheNewest()
    {
        // A fresh log for each measured window: growth happens once per log, so a reused one would hide it.
        var logs = new DebugLog[5];
        for (var i = 0; i < logs.Length; i++)
        {
            logs[i] = new DebugLog();
        }

        var lines = new string[5000];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = $"line {i}";
        }

        var used = 0;
        var bytes = ThreadAllocations.During(() =>
        {
            var log = logs[used++ % logs.Length];
            foreach (var line in lines)
            {
                log.Info(line);
            }
        }, windows: logs.Length);

        Assert.Equal(0, bytes);
        var last = logs[0];
        Assert.InRange(last.Lines.Count, 1, 2048);
        Assert.Equal("line 4999", last.Lines[^1].Message);
    }
}
