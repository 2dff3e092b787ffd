/*
 * Runs the map-to-level command on OpenStreetMap extracts and checks that the results hold up as
 * game content. The theory passes each extract through Input, which either finds a fixture or
 * writes an altered copy to the scratch folder, then loads the finished content with the game's
 * own reader. The facts compare two sizes of place through Make, and check what the commands
 * report when a way refers to nodes the extract lacks. What the tests write goes under _scratch,
 * which Dispose deletes.
 */
using System.Text;
using System.Text.RegularExpressions;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Tools.Tests;

/// <summary>Real exports, and the shapes real exports come in, each make a level the game loads.</summary>
public sealed partial class RealExtractTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// A null radius leaves the --radius option off the command line, so those rows run on the
    /// tool's default.
    /// </summary>
    public static TheoryData<string, string?> Extracts => new()
    {
        { "harlem.osm", "60" },
        { "harlem.osm", "80" },
        { "harlem.osm", "120" },
        { "harlem.osm", "168" },
        { "antwerp-api.osm", null },
        { "antwerp-api.osm", "100" },
        { "antwerp-api.osm", "300" },
        { "clipped-village.osm", null },
        { "tiny-town.osm", null },
        { OneLineWithByteOrderMark, null },
        { UnnamedHeights, null },
        { NegativeIds, null },
    };

    // Made from tiny-town.osm by the test: every id negative, as a map editor saves elements not yet uploaded.
    private const string NegativeIds = "negative-ids.osm";

    // Made from harlem.osm by the test: the whole export on one line, after a UTF-8 byte-order mark.
    private const string OneLineWithByteOrderMark = "one-line-bom.osm";

    // Made from harlem.osm by the test: no names, heights in feet, with a tilde, a comma, or not a number at all.
    private const string UnnamedHeights = "unnamed-heights.osm";

    [Theory]
    [MemberData(nameof(Extracts))]
    public void EachMakesALevelTheGameLoads(string extract, string? radius)
    {
        var content = _scratch.CopyOfContent();
        var args = new List<string> { "level-from-osm", Input(extract), "--name", "made", "--out", content };
        if (radius is not null)
        {
            args.AddRange(["--radius", radius]);
        }

        var run = ToolRun.Of(args.ToArray());

        // Passing run.Error as the message makes a failure show what the tool printed, not just a
        // wrong exit code.
        Assert.True(run.ExitCode == 0, run.Error);
        var game = GameContent.Load(content);
        var level = game.Levels["made"];
        // The mesh is discarded: this step fails the test only by throwing.
        StreetNavMesh.Build(level);
        Assert.Equal("made", game.LevelNames[^1]);
        Assert.InRange(level.Days.Length, LevelOptions.FewestDays, LevelOptions.MostDays);
        Assert.All(level.Days, day =>
        {
            // Quotas are bounded by what the day offers: with 100 parts in buildings and props
            // together, a quota from 1 to 80 passes.
            var parts = day.Buildings.Sum(b => b.Parts) + day.Props.Sum(p => PropKinds.PartCount(p.Kind));
            Assert.InRange(day.Quota, 1, parts * 0.8f);
        });
        // Both searches cover the whole content copy, so a leftover temporary or dot-named file in
        // any subfolder fails the test.
        Assert.Empty(Directory.EnumerateFiles(content, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(Directory.EnumerateFiles(content, ".*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ALargerPlaceGetsMoreDaysAndLongerQuotas()
    {
        var small = Make("harlem.osm", "120");
        var large = Make("antwerp-api.osm", "300");

        Assert.Equal(LevelOptions.FewestDays, small.Days.Length);
        Assert.True(large.Days.Length > small.Days.Length, $"{large.Days.Length} days");
        // Later days ask for more, as the player's hold and speed have grown.
        Assert.True(large.Days[^1].Quota > large.Days[0].Quota, string.Join(", ", large.Days.Select(d => d.Quota)));
    }

    [Fact]
    public void ACutOutExtractKeepsTheRoadsItHasAndSaysWhatItLeftOut()
    {
        var content = Path.Combine(_scratch.Path, "out");

        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("clipped-village.osm"), "--name", "village", "--out", content);

        Assert.True(run.ExitCode == 0, run.Error);
        // The 27 belongs to this fixture; editing clipped-village.osm can change it.
        Assert.Contains("skipped: 27 ways with a node missing from the file", run.Output);
        var roads = ToolRun.Of("osm-roads", ToolRun.Fixture("clipped-village.osm"));
        Assert.Equal(0, roads.ExitCode);
        // Assert.Single also requires the warning to be the only error line, and the pattern
        // rejects a count of zero.
        Assert.Matches("left out [1-9][0-9]* road nodes", Assert.Single(roads.ErrorLines));
        // With --strict the same gaps end the run with exit code 2 instead of a warning and 0.
        Assert.Equal(2, ToolRun.Of("osm-roads", ToolRun.Fixture("clipped-village.osm"), "--strict").ExitCode);
    }

    [Fact]
    public void AFirstRoadCutAtItsFirstNodeStillGivesTheCentreOfTheRoads()
    {
        // The way starts at node 99, which is not defined, leaving nodes 1 and 2 at longitudes 0
        // and 0.002. Their middle is 0.001, the value projected for the expected centre below.
        var path = _scratch.File("cut-first.osm", "<osm><node id='1' lat='0' lon='0'/><node id='2' lat='0' lon='0.002'/>"
            + "<way id='10'><nd ref='99'/><nd ref='1'/><nd ref='2'/><tag k='highway' v='residential'/></way></osm>");

        var run = ToolRun.Of("osm-roads", path);

        Assert.Equal(0, run.ExitCode);
        var centre = System.Text.Json.JsonDocument.Parse(run.Output).RootElement.GetProperty("center");
        Assert.Equal((float)Game.MapData.MercatorProjection.lonToX(0.001f), centre[0].GetSingle(), 0.5f);
        Assert.Contains("left out 1 road nodes", run.Error);
    }

    private Game.Content.LevelData Make(string extract, string radius)
    {
        // Extract and radius together name the folder, so two calls in one test, such as
        // harlem.osm120 and antwerp-api.osm300, don't share output.
        var content = Path.Combine(_scratch.Path, extract + radius);
        var run = ToolRun.Of("level-from-osm", Input(extract), "--name", "m", "--out", content, "--radius", radius);
        Assert.True(run.ExitCode == 0, run.Error);
        return Game.Content.LevelFile.Read(Path.Combine(content, "levels", "m.json"), "m.json");
    }

    private string Input(string name)
    {
        switch (name)
        {
            case OneLineWithByteOrderMark:
                // Line endings become spaces rather than nothing, so attributes split across lines
                // stay apart.
                var oneLine = File.ReadAllText(ToolRun.Fixture("harlem.osm")).ReplaceLineEndings(" ");
                // GetBytes adds no byte-order mark of its own, so the preamble is put in front by
                // hand.
                return _scratch.File(name, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(oneLine)]);
            case UnnamedHeights:
                var text = NameTag().Replace(File.ReadAllText(ToolRun.Fixture("harlem.osm")), string.Empty);
                var forms = new[] { "{0}'", "~{0}", "{0} ft", "unknown", string.Empty, "{0}" };
                var turn = 0;
                // Matches are replaced in document order and turn steps through the forms, so the
                // output is the same on each run. Six heights of 12.5 become 12,5' then ~12,5 then
                // 12,5 ft then unknown, then an empty value, then 12,5; the seventh starts over.
                // Forms without {0} simply drop the number.
                text = HeightTag().Replace(text, m => $"k=\"height\" v=\"{string.Format(System.Globalization.CultureInfo.InvariantCulture, forms[turn++ % forms.Length], m.Groups[1].Value.Replace('.', ','))}\"");
                return _scratch.File(name, text);
            case NegativeIds:
                // Ids and refs are negated alike, so id 12 and each ref to it both become -12 and
                // ways still find their nodes.
                return _scratch.File(name, IdAttribute().Replace(File.ReadAllText(ToolRun.Fixture("tiny-town.osm")), m => $"{m.Groups[1].Value}=\"-{m.Groups[2].Value}\""));
            default:
                return ToolRun.Fixture(name);
        }
    }

    /// <summary>
    /// The word boundary keeps attributes such as uid from matching on their last two letters.
    /// </summary>
    [GeneratedRegex("\\b(id|ref)=\"(\\d+)\"")]
    private static partial Regex IdAttribute();

    [GeneratedRegex("<tag k=\"name\" v=\"[^\"]*\"/>")]
    private static partial Regex NameTag();

    [GeneratedRegex("k=\"height\" v=\"([^\"]*)\"")]
    private static partial Regex HeightTag();
}
