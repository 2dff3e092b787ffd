/*
 * Checks how the data folder is chosen from plain arguments, without touching the real
 * environment.
 */
using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// A blank override counts as none, and a relative XDG path is skipped in favour of home. The
    /// game's folder name is added to the XDG and home paths, but an override is used as given.
    /// </summary>
    [Theory]
    [InlineData("/data/custom", "/xdg", "/home/ann", "/data/custom")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/scrap-saucer")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/scrap-saucer")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/scrap-saucer")]
    [InlineData("  ", null, "/home/ann", "/home/ann/.local/share/scrap-saucer")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/scrap-saucer")]
    public void PicksOverrideThenXdgThenHome(string? overrideDir, string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataDirectory.Resolve(overrideDir, xdg, home));
    }

    [Fact]
    public void ARelativeOverrideBecomesAbsolute()
    {
        // Unlike a relative XDG path, a relative override is accepted and resolved against the
        // current directory.
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", null, "/home/ann"));
    }

    [Fact]
    public void NoHomeAndNoOverrideIsAClearError()
    {
        var error = Assert.Throws<InvalidOperationException>(() => DataDirectory.Resolve(null, null, ""));
        Assert.Contains("home directory", error.Message, StringComparison.Ordinal);
    }
}
