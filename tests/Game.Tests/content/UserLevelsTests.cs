/*
 * Builds a player's level folder in a temp directory and merges it into the shipped content with
 * `WithUserLevels`, which reports trouble through a callback instead of throwing. Tests fill the
 * folder with `CopyShippedLevel` and `Write`, then compare the merged names and assets with
 * `Shipped` and read the collected `_warnings`.
 */
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Content;

/// <summary>The player's own levels, in a folder laid out as the content's, follow the shipped ones; a bad one is left out with one line.</summary>
public sealed class UserLevelsTests : IDisposable
{
    /// <summary>
    /// Loaded once for the class and shared by its tests, which works only as long as
    /// `WithUserLevels` leaves the instance it is called on unchanged.
    /// </summary>
    private static readonly GameContent Shipped = GameContent.Load(GameContent.DefaultDirectory());
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("scrap-saucer-user-levels-");
    private readonly List<string> _warnings = new();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void GoodLevelsAreListedAfterTheShippedOnesAndEachBadOneIsOneWarningNamingItsFile()
    {
        CopyShippedLevel("harlem", "mine");
        CopyShippedLevel("harlem", "mine-2");
        Write("levels/broken.json", "{ \"size\": [84, ");
        Write("levels/downtown.json", "{}");
        // Of five names two are good. `broken` is cut-off JSON, `downtown` clashes with a shipped
        // level and `gone` has no file; the warnings are expected in this list order.
        Write("levels.json", "{ \"levels\": [\"mine\", \"broken\", \"downtown\", \"gone\", \"mine-2\"] }");

        var content = Shipped.WithUserLevels(_folder.FullName, _warnings.Add);

        Assert.Equal([.. Shipped.LevelNames, "mine", "mine-2"], content.LevelNames);
        Assert.Equal(Shipped.Levels["harlem"].Days.Length, content.Levels["mine"].Days.Length);
        Assert.NotNull(content.SurfaceMaps["mine"].Data);
        Assert.NotNull(content.StreetMeshes["mine-2"]);
        // The shipped level wins the name clash: the very same object stays, not one read from the
        // player's `{}`.
        Assert.Same(Shipped.Levels["downtown"], content.Levels["downtown"]);
        Assert.Equal(3, _warnings.Count);
        Assert.Contains(Path.Combine(_folder.FullName, "levels", "broken.json"), _warnings[0]);
        Assert.Contains("already listed", _warnings[1]);
        Assert.Contains(Path.Combine(_folder.FullName, "levels", "gone.json"), _warnings[2]);
        Assert.All(_warnings, w => Assert.DoesNotContain('\n', w));
    }

    [Theory]
    [InlineData("{ \"levels\": [\"../escape\"] }", "plain name")]
    [InlineData("{ \"levels\": ", "levels.json")]
    [InlineData("{ \"levels\": [\"Services\"] }", "services scene")]
    public void ABrokenListLeavesThemAllOutWithOneWarning(string list, string said)
    {
        CopyShippedLevel("harlem", "mine");
        Write("levels.json", list);

        var content = Shipped.WithUserLevels(_folder.FullName, _warnings.Add);

        Assert.Equal(Shipped.LevelNames, content.LevelNames);
        Assert.Contains(said, Assert.Single(_warnings));
    }

    [Fact]
    public void NoListIsTheShippedContentAsItIs()
    {
        // The same instance comes back, not an equal copy, both for a folder without `levels.json`
        // and for a folder that does not exist. Neither case warns.
        Assert.Same(Shipped, Shipped.WithUserLevels(_folder.FullName, _warnings.Add));
        Assert.Same(Shipped, Shipped.WithUserLevels(Path.Combine(_folder.FullName, "none"), _warnings.Add));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// A level is three files sharing one base name, so all three are copied under the new name.
    /// </summary>
    private void CopyShippedLevel(string shipped, string name)
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "levels"));
        foreach (var extension in new[] { ".json", ".surface", ".streets" })
        {
            File.Copy(Path.Combine(GameContent.DefaultDirectory(), "levels", shipped + extension), Path.Combine(_folder.FullName, "levels", name + extension));
        }
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_folder.FullName, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
