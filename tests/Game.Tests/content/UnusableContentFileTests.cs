/*
 * Spoils a private copy of the shipped content on disk and checks how `GameContent.Load` reports
 * it. The constructor copies the whole content tree to a temp folder before each test case and
 * `Dispose` deletes it, so a case may wreck its copy freely. The theories take a damage name and
 * the expected words from a data table, and a switch on that name does the damage. A spoiled level
 * file, or too much content in all, has to make the load throw `ContentException`; a spoiled
 * surface map lets the load finish and leaves its problem on the asset.
 */
using System.Diagnostics;
using System.Text;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Tests.Content;

/// <summary>
/// Content files that are not what they seem at the byte level: each is refused by file (and field, where there is
/// one) before it costs more than a look, and nothing waits on it.
/// </summary>
public sealed class UnusableContentFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so this folder is never shared between
    /// cases.
    /// </summary>
    private readonly DirectoryInfo _copy = Directory.CreateTempSubdirectory("scrap-saucer-content-");

    public UnusableContentFileTests()
    {
        var from = GameContent.DefaultDirectory();
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(_copy.FullName, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    public void Dispose() => _copy.Delete(recursive: true);

    private string Level => Path.Combine(_copy.FullName, "levels", "downtown.json");

    /// <summary>
    /// The first string picks the switch arm in the test and the second is the start of the
    /// expected message. A name without an arm of its own falls to `default`, which makes a pipe,
    /// so a new row needs a new case too.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "a key given twice", "content/levels/downtown.json: groundColor: is given twice in the same object" },
        { "a key given twice deep down", "content/levels/downtown.json: days[0].quota: is given twice in the same object" },
        { "bad UTF-8 in a text", "content/levels/downtown.json: groundColor: holds bytes that are not UTF-8 text (line 6)" },
        { "bad UTF-8 in a key", "content/levels/downtown.json: days[0].gr\uFFFDund: holds bytes that are not UTF-8 text" },
        { "bad UTF-8 between values", "content/levels/downtown.json: holds bytes that are not UTF-8 text (line 1)" },
        { "17 MB of spaces after the level", "content/levels/downtown.json: is 17 MB, more than the 16 MB a file may have" },
        { "a link to an endless device", "content/levels/downtown.json: is a pipe, socket or device" },
        { "a pipe", "content/levels/downtown.json: is a pipe, socket or device" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ADamagedLevelFileIsRefusedByFileAndFieldWithoutWaitingOnIt(string damage, string expected)
    {
        // The `or` belongs to the pattern, so Windows skips both the link and the pipe: neither
        // `/dev/zero` nor `mkfifo` is to be had there. The early return counts as a pass.
        if (OperatingSystem.IsWindows() && damage is "a link to an endless device" or "a pipe")
        {
            return;
        }

        var text = File.ReadAllText(Level);
        switch (damage)
        {
            case "a key given twice":
                WriteText(text.Replace("\"groundColor\": \"#6CC551\"", "\"groundColor\": \"#6CC551\", \"groundColor\": \"#000000\"", StringComparison.Ordinal));
                break;
            case "a key given twice deep down":
                WriteText(text.Replace("\"quota\": 60", "\"quota\": 60, \"quota\": 1", StringComparison.Ordinal));
                break;
            case "bad UTF-8 in a text":
                // 0xFF and 0xFE can occur nowhere in UTF-8. They go in as raw bytes because
                // encoding a string could never produce them.
                WriteBytes(text, "\"#6CC551\"", [(byte)'"', (byte)'#', 0xFF, 0xFE, (byte)'"']);
                break;
            case "bad UTF-8 in a key":
                WriteBytes(text, "\"quota\": 60", [.. "\"gr"u8, 0xC3, .. "und\": 1, \"quota\": 60"u8]);
                break;
            case "bad UTF-8 between values":
                File.WriteAllBytes(Level, [0xFF, .. Encoding.UTF8.GetBytes(text)]);
                break;
            case "17 MB of spaces after the level":
                // Spaces after the closing brace are legal JSON, so size is the only thing wrong
                // with this file.
                WriteText(text + new string(' ', 17 * 1024 * 1024));
                break;
            case "a link to an endless device":
                // The path has to be free first: neither a link nor a pipe can be created over an
                // existing file.
                File.Delete(Level);
                File.CreateSymbolicLink(Level, "/dev/zero");
                break;
            default:
                File.Delete(Level);
                using (var mkfifo = Process.Start("mkfifo", [Level])!)
                {
                    mkfifo.WaitForExit();
                }

                break;
        }

        // Opening a pipe nobody writes to blocks, and `/dev/zero` never ends. The load runs on
        // another thread with a 20 second limit, so a loader that waits fails the test with a
        // timeout instead of hanging the run.
        var error = await Assert.ThrowsAsync<ContentException>(() => Task.Run(() => GameContent.Load(_copy.FullName)).WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken));

        Assert.StartsWith(expected, error.Message.Replace('\\', '/'), StringComparison.Ordinal);
    }

    [Fact]
    public void TheCapCoversAllTheContentTogether()
    {
        // Six levels just under the per-file cap pass one by one but not together.
        var names = new List<string>();
        // Each file is 15 MB of spaces plus the level text, under the 16 MB cap for one file. Four
        // come to a little over 60 MB and the fifth would pass 64 MB, which is why the error names
        // `big4`.
        for (var i = 0; i < 5; i++)
        {
            var name = "big" + i;
            names.Add(name);
            File.WriteAllText(Path.Combine(_copy.FullName, "levels", name + ".json"), File.ReadAllText(Level) + new string(' ', 15 * 1024 * 1024));
        }

        File.WriteAllText(Path.Combine(_copy.FullName, "levels.json"), "{ \"levels\": [" + string.Join(", ", names.Select(n => "\"" + n + "\"")) + "] }");

        var error = Assert.Throws<ContentException>(() => GameContent.Load(_copy.FullName));

        Assert.Equal("content/levels/big4.json: would take the files read to more than 64 MB in all", error.Message.Replace('\\', '/'));
    }

    public static TheoryData<string, string> UnusableSurfaces => new()
    {
        { "empty", "holds no surface map (0 bytes)" },
        { "one byte", "holds no surface map (1 bytes)" },
        { "a pipe", "is a pipe, socket or device" },
        { "missing", "is missing" },
    };

    [Theory]
    [MemberData(nameof(UnusableSurfaces))]
    public void AnUnusableSurfaceMapIsNamedWithWhatIsWrong(string kind, string expected)
    {
        if (OperatingSystem.IsWindows() && kind == "a pipe")
        {
            return;
        }

        var path = Path.Combine(_copy.FullName, "levels", "downtown.surface");
        // Deleting is all the "missing" case needs, so the switch has no arm for it; `mkfifo` also
        // needs the name to be free.
        File.Delete(path);
        switch (kind)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "one byte":
                File.WriteAllBytes(path, [0xAB]);
                break;
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])!)
                {
                    mkfifo.WaitForExit();
                }

                break;
        }

        var asset = GameContent.Load(_copy.FullName).SurfaceMaps["downtown"];

        // No exception here: the level still loads, with null data and the reason in `Problem`.
        Assert.Null(asset.Data);
        Assert.Equal(("content/levels/downtown.surface", expected), (asset.DisplayName.Replace('\\', '/'), asset.Problem));
    }

    private void WriteText(string text) => File.WriteAllText(Level, text);

    /// <summary>
    /// Swaps the first occurrence of `find` for raw bytes and encodes the text on either side as
    /// UTF-8. If the shipped level no longer holds `find`, the assert fails and shows the text it
    /// looked for.
    /// </summary>
    private void WriteBytes(string text, string find, byte[] replacement)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, find);
        File.WriteAllBytes(Level, [.. Encoding.UTF8.GetBytes(text[..at]), .. replacement, .. Encoding.UTF8.GetBytes(text[(at + find.Length)..])]);
    }
}
