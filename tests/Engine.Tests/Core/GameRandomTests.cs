/*
 * Draws many numbers from GameRandom to check the bounds of its float and int ranges, and that
 * equal seeds give equal values.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void RangesKeepTheirBoundsAndSeedsRepeat()
    {
        var random = new GameRandom(11);
        var floats = new List<float>();
        for (var i = 0; i < 20000; i++)
        {
            var f = random.Range(0.05f, 0.8f);
            Assert.InRange(f, 0.05f, 0.8f);
            floats.Add(f);
            // The upper bound of an int range is left out: 10 must not come up.
            Assert.InRange(random.Range(5, 10), 5, 9);
        }

        Assert.True(floats.Max() > 0.79f && floats.Min() < 0.06f);
        // An empty range returns its bound.
        Assert.Equal(3, random.Range(3, 3));
        Assert.Equal(new GameRandom(4).Range(0, 1000), new GameRandom(4).Range(0, 1000));
    }
}
