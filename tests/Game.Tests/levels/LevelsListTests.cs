/*
 * Checks the order LevelsList gives: the level after the current one, back to the first at the end
 * or for an unlisted name, and an exception when the list is empty.
 */
using ScrapSaucer.Game.Levels;

namespace ScrapSaucer.Game.Tests.Levels;

public sealed class LevelsListTests
{
    /// <summary>
    /// Names are compared by case, so "c" counts as unlisted and leads to A, not past C.
    /// </summary>
    [Theory]
    [InlineData("A", "B")]
    [InlineData("B", "C")]
    [InlineData("C", "A")]
    [InlineData("D", "A")]
    [InlineData("c", "A")]
    [InlineData("", "A")]
    public void TheNextLevelFollowsTheCurrentAndWraps(string current, string expected)
    {
        var list = new LevelsList { Levels = ["A", "B", "C"] };

        Assert.Equal(expected, list.GetNextLevel(current));
        Assert.Equal("A", list.FirstLevel());
    }

    [Fact]
    public void ANameListedTwiceContinuesAfterItsFirstPlace()
    {
        // The search stops at the first A, so C is reached from neither A.
        var list = new LevelsList { Levels = ["A", "B", "A", "C"] };

        Assert.Equal("B", list.GetNextLevel("A"));
    }

    [Fact]
    public void ASingleLevelIsItsOwnNext()
    {
        Assert.Equal("A", new LevelsList { Levels = ["A"] }.GetNextLevel("A"));
    }

    [Fact]
    public void AnEmptyListSaysSo()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new LevelsList().GetNextLevel("A"));
        Assert.Contains("names no level scene", error.Message);
    }
}
