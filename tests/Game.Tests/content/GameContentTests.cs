/*
 * Loads the shipped content as it stands, then copies of it with faults written in, to check that
 * a refusal names the file and field at fault. The constructor copies the content to a temporary
 * folder and Dispose deletes it; xunit builds a new instance for each test case, so every row
 * edits a fresh copy. The faults are plain text edits, which ties the rows to the exact text of
 * the shipped files: a rebalanced number or changed layout there needs the same change here.
 */
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Content;

public sealed class GameContentTests : IDisposable
{
    /// <summary>
    /// Tests write only below this folder; the shipped content is just read.
    /// </summary>
    private readonly DirectoryInfo _copy = Directory.CreateTempSubdirectory("scrap-saucer-content-");

    public GameContentTests() => CopyDirectory(RepositoryContent(), _copy.FullName);

    public void Dispose() => _copy.Delete(recursive: true);

    /// <summary>
    /// Sets minimums for the shipped content beyond being valid, mostly on the first level in the
    /// list.
    /// </summary>
    [Fact]
    public void TheShippedContentLoads()
    {
        var content = GameContent.Load(RepositoryContent());

        Assert.True(content.LevelNames.Length >= 2);
        var first = content.Levels[content.LevelNames[0]];
        Assert.True(first.Days.Length >= 3);
        var breakables = first.Days.Sum(d => d.Buildings.Length + d.Props.Length);
        Assert.True(breakables >= 30, $"{breakables} breakable objects");
        Assert.Contains(first.Days.SelectMany(d => d.Buildings), b => b.Strength is >= 1 and <= 3);
        // Delivering the first day's quota must pay for the first strength upgrade: at 5 coins a
        // part and a quota of 60, it may cost at most 300.
        Assert.True(content.Balance.Upgrades.Strength[0].Cost <= content.Balance.PartCoins * first.Days[0].Quota);
    }

    /// <summary>
    /// Each row gives the file, the text to find, its replacement and a fragment of the expected
    /// message. Spaces and line breaks count in the match, and where a key occurs twice its value
    /// picks the place: stackSlots 6 is the one under units, 5 the one under player. The field
    /// named need not be the one edited: moving trash to (-4, 3) is reported against upgradePlate,
    /// and an unknown level name against the level file it leads to.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenFiles => new()
    {
        { "balance.json", "\"partCoins\": 5", "\"partCoins\": 0", "partCoins" },
        { "balance.json", "\"partCoins\": 5", "\"partCoins\": \"five\"", "partCoins" },
        { "balance.json", "\"partCoins\": 5,", "\"partCoins\": 5, \"bonus\": 3,", "bonus" },
        { "balance.json", "\"partCoins\": 5,", "", "partCoins" },
        { "levels.json", "\"suburbs\"", "\"../../etc/passwd\"", "levels[1]" },
        { "balance.json", "\"prices\": [300, ", "\"prices\": [", "skins.prices" },
        { "balance.json", "\"prices\": [300,", "\"prices\": [-1,", "skins.prices[0]" },
        { "balance.json", "\"stackSlots\": 6", "\"stackSlots\": 0", "units.stackSlots" },
                { "levels.json", "\"harbour\"", "\"nowhere\"", "levels/nowhere.json" },
        { "levels/downtown.json", "\"groundColor\": \"#6CC551\"", "\"groundColor\": \"green\"", "groundColor" },
        { "levels/downtown.json", "\"quota\": 60", "\"quota\": 3000", "days[0].quota" },
        { "levels/downtown.json", "\"trash\": [\n  6,", "\"trash\": [\n  600,", "trash" },
        { "levels/harbour.json", "{", "{ oops", "harbour.json" },
        { "levels/downtown.json", "\"spawn\": [\n    -4,\n    -4\n", "\"spawn\": [\n    -6,\n    4\n", "days[0].spawn" },
        { "levels/downtown.json", "\"position\": [\n      -10.0,\n      -1.8\n", "\"position\": [\n      -7,\n      8\n", "days[0].props[0].position" },
        { "levels/downtown.json", "\"trash\": [\n  6,\n  -6\n", "\"trash\": [\n  -4,\n  3\n", "upgradePlate" },
        { "levels/downtown.json", "      6.4,", "      7.5,", "buildings[1].size" },
        { "levels/suburbs.json", "\"roof\": \"pitched\"", "\"roof\": \"gabled\"", "roof" },
        { "balance.json", "\"priceGrowth\": 0.25", "\"priceGrowth\": -1", "levelScaling.priceGrowth" },
        { "levels/downtown.json", "\"roads\": [", "\"areas\": [{ \"kind\": \"lava\", \"outline\": [[0, 0], [4, 0], [0, 4]] }], \"roads\": [", "areas[0].kind" },
        { "levels/downtown.json", "\"roads\": [", "\"areas\": [{ \"kind\": \"water\", \"outline\": [[0, 0], [400, 0], [0, 4]] }], \"roads\": [", "areas[0].outline[1]" },
        // Below the bound every number has, yet far past what the game can build or wait for.
        { "balance.json", "\"stackSlots\": 5", "\"stackSlots\": 100000", "player.stackSlots" },
        { "balance.json", "\"preloadCount\": 24", "\"preloadCount\": 100000", "people.preloadCount" },
        { "balance.json", "\"capacity\": 2,", "\"capacity\": 5000,", "player.capacity" },
        { "balance.json", "{ \"cost\": 50, \"value\": 10 }", "{ \"cost\": 50, \"value\": 99999 }", "upgrades.speed[0].value" },
        { "balance.json", "\"flyDelay\": 0.5", "\"flyDelay\": 90000", "trash.flyDelay" },
        { "levels/downtown.json", "\"size\": [\n      6,", "\"size\": [\n      6000,", "days[0].buildings[0].size" },
        { "levels.json", "\"suburbs\"", "\"Services\"", "levels[1]" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileNamesTheFileAndTheField(string file, string find, string replace, string expected)
    {
        var path = Path.Combine(_copy.FullName, file);
        var text = File.ReadAllText(path);
        // Stops a row whose text no longer occurs in the file; otherwise the failure would come
        // from the slicing in ReplaceFirst and say nothing about the cause.
        Assert.Contains(find, text);
        File.WriteAllText(path, ReplaceFirst(text, find, replace));

        var error = Assert.Throws<ContentException>(() => GameContent.Load(_copy.FullName));

        Assert.Contains(expected, error.Message);
        // The message may hold the platform's own path separator, so backslashes are turned before
        // comparing.
        Assert.StartsWith("content", error.Message.Replace('\\', '/'));
        // Stack trace lines in .NET begin this way; the message must not carry any.
        Assert.DoesNotContain("   at ", error.Message);
    }

    /// <summary>
    /// Breaks the last level and the second, then expects the second to be named, whichever of them
    /// fails first while loading.
    /// </summary>
    [Fact]
    public void OfTwoBrokenLevelsTheFirstInTheListIsNamedThoughLevelsLoadSideBySide()
    {
        // This load runs before any edit, so it also proves the copy sound; the order of names is
        // the order the refusal must follow.
        var names = GameContent.Load(_copy.FullName).LevelNames;
        foreach (var name in new[] { names[^1], names[1] })
        {
            var path = Path.Combine(_copy.FullName, "levels", name + ".json");
            File.WriteAllText(path, "{ oops" + File.ReadAllText(path));
        }

        // Finishing order can differ between parallel runs, so a single pass could succeed by
        // luck.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            var error = Assert.Throws<ContentException>(() => GameContent.Load(_copy.FullName));
            Assert.Contains(names[1] + ".json", error.Message);
        }
    }

    /// <summary>
    /// Needs find to occur in text. Changing only the first match matters for short texts: "{" in
    /// harbour.json alters the opening brace and leaves the others alone.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    private static string RepositoryContent() => GameContent.DefaultDirectory();

    /// <summary>
    /// Folders come first because File.Copy does not create missing ones. Each target path is the
    /// source path with the root swapped, so the target root must already exist.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to));
        }
    }
}
