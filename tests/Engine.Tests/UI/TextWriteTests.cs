/*
 * Checks that Text.Write formats into the component's own characters, moves Version only on a real
 * change and allocates nothing once warm. The component is created without a GameObject, as none
 * of this needs a canvas.
 */
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

public class TextWriteTests
{
    [Theory]
    [InlineData(2, 3, "DAY 2/3")]
    [InlineData(-14, 60, "DAY -14/60")]
    [InlineData(int.MaxValue, int.MinValue, "DAY 2147483647/-2147483648")]
    public void WritingFormatsNumbersInvariantlyAndReadsBackAsTheSameString(int day, int days, string expected)
    {
        // Starting with a longer text shows that no old characters are left behind the new ones.
        var text = new Text { Value = "a label that was much longer before" };

        text.Write($"DAY {day}/{days}");

        Assert.Equal(expected, text.Chars.ToString());
        Assert.Equal(expected, text.Value);
        Assert.Equal(expected.Length, text.Length);
    }

    [Fact]
    public void TheVersionMovesOnlyWhenTheCharactersChangeAndAWarmWriteAllocatesNothing()
    {
        var text = new Text();
        text.Write($"{14} / {60}");
        var version = text.Version;

        text.Write($"{14} / {60}");
        Assert.Equal(version, text.Version);

        text.Write($"{15} / {60}");
        Assert.True(text.Version > version);
        Assert.Equal("15 / 60", text.Value);

        text.Value = "set as a string";
        Assert.Equal("set as a string", text.Chars.ToString());

        // The count is per thread, so tests running on other threads do not disturb it. Zero is
        // possible only if no write builds a string or boxes a number.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            text.Write($"{i} / {1000}");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("999 / 1000", text.Value);
    }
}
