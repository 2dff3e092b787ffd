/*
 * Runs the tool's commands on damaged files and wrong arguments and checks that each failure stays
 * short and readable. A theory row gives the input and a fragment of the expected message; the
 * test puts the input in the scratch folder or fills in its placeholders, runs the command through
 * ToolRun, and passes the result to AssertOneLineOfBadInput, which holds the shared rules. xUnit
 * makes a new instance for each test case, so every case has its own scratch folder, removed by
 * Dispose. Tests that query a real surface map must build it first.
 */
namespace ScrapSaucer.Tools.Tests;

public sealed class BadInputTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// Pairs each of the eight files with both commands, which gives 16 rows, then adds two rows
    /// for level-from-osm alone: those maps parse, and only making a level needs buildings.
    /// </summary>
    public static TheoryData<string, string, string, string> BadMapFiles()
    {
        var files = new (string Name, string Text, string Expected)[]
        {
            ("broken.osm", "<osm><node id='1' lat='1' lon='1'></osm>", "broken.osm: bad XML: "),
            ("cut.osm", "<osm><node id='1' lat='1' lon='1'/>", "cut.osm: bad XML: "),
            ("dtd.osm", "<?xml version='1.0'?><!DOCTYPE osm [<!ENTITY e 'x'>]><osm/>", "dtd.osm: bad XML: "),
            ("id.osm", "<osm><node id='n1' lat='1' lon='1'/></osm>", "id.osm: line 1: <node> \"id\" is \"n1\", not a whole number"),
            ("lat.osm", "<osm>\n<node id='-7' lat='91' lon='1'/></osm>", "lat.osm: line 2: node -7: \"lat\" is \"91\", not a number from -90 to 90"),
            ("lon.osm", "<osm><node id='3' lat='1' lon='NaN'/></osm>", "lon.osm: line 1: node 3: \"lon\" is \"NaN\""),
            ("nolat.osm", "<osm>\n<node id='1' lon='1'/></osm>", "nolat.osm: line 2: <node> has no \"lat\" attribute"),
            ("ref.osm", "<osm>\n<node id='1' lat='1' lon='1'/>\n<way id='2'><nd/></way></osm>", "ref.osm: line 3: <nd> has no \"ref\" attribute"),
        };
        var data = new TheoryData<string, string, string, string>();
        foreach (var command in new[] { "osm-roads", "level-from-osm" })
        {
            foreach (var (name, text, expected) in files)
            {
                data.Add(command, name, text, expected);
            }
        }

        // Readable maps with nothing to make a level of.
        data.Add("level-from-osm", "empty.osm", "<osm version='0.6'></osm>", "empty.osm: holds no map data");
        // Two nodes joined by a highway count as map data, so this file gets past the "holds no
        // map data" answer and must fail on the lack of buildings instead.
        data.Add("level-from-osm", "road.osm", "<osm><node id='1' lat='1' lon='1'/><node id='2' lat='1.001' lon='1'/><way id='3'><nd ref='1'/><nd ref='2'/><tag k='highway' v='primary'/></way></osm>", "road.osm: holds no buildings");

        return data;
    }

    [Theory]
    [MemberData(nameof(BadMapFiles))]
    public void ABadMapFileGetsOneLineNamingTheFileAndExitCodeTwo(string command, string name, string text, string expected)
    {
        var path = _scratch.File(name, text);
        var content = Path.Combine(_scratch.Path, "out");

        // osm-roads gets the path alone, while level-from-osm also gets a valid name and output
        // folder, so the map file is the one thing wrong in either run.
        var run = command == "osm-roads" ? ToolRun.Of(command, path) : ToolRun.Of(command, path, "--name", "x", "--out", content);

        AssertOneLineOfBadInput(run, expected);
        Assert.False(Directory.Exists(content), "nothing is written for a bad file");
    }

    /// <summary>
    /// Theory data is static and cannot see the scratch folder of a test instance, so the paths
    /// stand as {town}, {out} and {scratch} until Expand fills them in. Rows with a wrong option
    /// otherwise use the good town file, so the option itself is what gets refused. The radius row
    /// shows the size rule: 3000 either side of the centre at scale 1 is 2 x 3000 x 1 = 6000 units
    /// across.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["level-from-osm", "{town}", "--name", "../up", "--out", "{out}"], "--name: \"../up\" must be a plain name" },
        { ["level-from-osm", "{town}", "--name", "Services", "--out", "{out}"], "--name: \"Services\" is the name of the game's run-wide scene" },
        { ["level-from-osm", "{town}", "--name", "t", "--out", "{out}", "--center", "north"], "--center: \"north\" is not LAT,LON" },
        { ["level-from-osm", "{town}", "--name", "t", "--out", "{out}", "--center", "91,0"], "--center" },
        { ["level-from-osm", "{town}", "--name", "t", "--out", "{out}", "--days", "0"], "--days must be between 1 and 10, not 0" },
        { ["level-from-osm", "{town}", "--name", "t", "--out", "{out}", "--radius", "3000", "--scale", "1"], "make a level 6000 units across" },
        { ["level-from-osm", "{town}", "--name", "t"], "--out" },
        { ["level-from-osm", "{town}", "--name", "t", "--out", "{out}", "--center", "10,10"], "tiny-town.osm: only 0 buildings lie within 168 m of 10.000000,10.000000" },
        { ["osm-roads", "{scratch}/nowhere.osm"], "nowhere.osm: no such file" },
        { ["osm-roads", "{town}", "--strict"], "tiny-town.osm: way 38 refers to node 999999, which the file does not define" },
        { ["teleport"], "teleport" },
        { ["surface-map", "query", "{scratch}/none.surface"], "none.surface: no such file" },
        { ["surface-map", "build", "{scratch}/none.json"], "none.json: is missing" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void BadArgumentsGetOneLineAndExitCodeTwo(string[] args, string expected)
    {
        var run = ToolRun.Of(args.Select(Expand).ToArray());

        AssertOneLineOfBadInput(run, expected);
    }

    /// <summary>
    /// The first asset has only seven bytes, against the 45 of the record that Root builds.
    /// </summary>
    public static TheoryData<byte[]> DamagedAssets => new()
    {
        { new byte[] { 0, 1, 0, 0, 0, 0, 0 } },
        // A root record whose triangle count is far larger than the file.
        { Root(triangleCount: 1_000_000) },
    };

    [Theory]
    [MemberData(nameof(DamagedAssets))]
    public void ADamagedSurfaceAssetIsNamedInOneLine(byte[] asset)
    {
        var path = _scratch.File("damaged.surface", asset);

        // The query line "1 1" is well formed, so the complaint has to be about the asset.
        AssertOneLineOfBadInput(ToolRun.WithInput("1 1\n", "surface-map", "query", path), "damaged.surface: ");
    }

    [Fact]
    public void ABrokenLevelIsNamedWithItsField()
    {
        // The replacement depends on the exact text and spacing in downtown.json. If the level no
        // longer has a quota of 60 written this way, nothing is replaced, the build gets an intact
        // level and this test fails.
        var level = File.ReadAllText(Path.Combine(ToolRun.RepositoryContent(), "levels", "downtown.json")).Replace("\"quota\": 60", "\"quota\": 0", StringComparison.Ordinal);
        var path = _scratch.File("broken-level.json", level);

        AssertOneLineOfBadInput(ToolRun.Of("surface-map", "build", path), "broken-level.json: days[0].quota: must be at least 1");
        // The surface map would stand beside the level under the same name, so a refused level
        // must leave no such file.
        Assert.False(File.Exists(Path.ChangeExtension(path, ".surface")));
    }

    [Fact]
    public void AVeryLongBadQueryLineIsQuotedInPart()
    {
        // The build writes its surface map beside the level, so it works on a copy of the content
        // and leaves the repository's own files alone.
        var content = _scratch.CopyOfContent();
        var level = Path.Combine(content, "levels", "downtown.json");
        Assert.Equal(0, ToolRun.Of("surface-map", "build", level).ExitCode);

        var run = ToolRun.WithInput(new string('x', 5000) + "\n", "surface-map", "query", Path.ChangeExtension(level, ".surface"));

        AssertOneLineOfBadInput(run, "line 1: \"xxx");
        // Splitting at the quotation marks puts the quoted text at index 1, since nothing before
        // it in the line has a quotation mark. Of the 5000 characters sent, at most 80 may come
        // back.
        var quoted = run.ErrorLines[0].Split('"')[1];
        Assert.True(quoted.Length <= 80, $"{quoted.Length} characters quoted");
    }

    [Fact]
    public void AQueryLineThatIsNotTwoNumbersIsNamedByItsLine()
    {
        var content = _scratch.CopyOfContent();
        var level = Path.Combine(content, "levels", "downtown.json");
        Assert.Equal(0, ToolRun.Of("surface-map", "build", level).ExitCode);

        // The first line is a good query and is answered before the second is refused, so output
        // and an error appear in the same run. The second fails because a decimal comma is not
        // accepted, whatever the machine's culture.
        var run = ToolRun.WithInput("0 0\n1,5 2\n", "surface-map", "query", Path.ChangeExtension(level, ".surface"));

        Assert.Equal("TARMAC", run.Output.Trim());
        AssertOneLineOfBadInput(run, "standard input: line 2: \"1,5 2\" is not two numbers \"x z\"", outputAllowed: true);
    }

    /// <summary>
    /// Holds the rules for refused input: exit code 2, exactly one error line that opens with the
    /// tool's name, and nothing on standard output unless the caller expects answers given before
    /// the bad line.
    /// </summary>
    private static void AssertOneLineOfBadInput(ToolRun run, string expected, bool outputAllowed = false)
    {
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("scrap-saucer-tools: ", line);
        // The line itself is the failure message, so a mismatch shows what the tool really said.
        Assert.True(line.Contains(expected, StringComparison.Ordinal), line);
        // .NET begins the frames of a stack trace with this text, so finding it would mean an
        // exception was printed whole.
        Assert.DoesNotContain("   at ", run.Error);
        if (!outputAllowed)
        {
            Assert.Equal(string.Empty, run.Output);
        }
    }

    /// <summary>
    /// Builds one byte, two integers, four floats and five integers, 1 + 8 + 16 + 20 = 45 bytes,
    /// with the triangle count last. Nothing follows it, so any count above zero promises data that
    /// the file does not hold.
    /// </summary>
    private static byte[] Root(int triangleCount)
    {
        var bytes = new List<byte> { 0 };
        foreach (var value in new[] { 1, 0 })
        {
            bytes.AddRange(BitConverter.GetBytes(value));
        }

        foreach (var bound in new[] { -10f, 10f, -10f, 10f })
        {
            bytes.AddRange(BitConverter.GetBytes(bound));
        }

        foreach (var value in new[] { 0, 0, 0, 0, triangleCount })
        {
            bytes.AddRange(BitConverter.GetBytes(value));
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Turns the placeholders of a theory row into real paths for this instance; an argument
    /// without one passes through unchanged.
    /// </summary>
    private string Expand(string arg) => arg
        .Replace("{town}", ToolRun.Fixture("tiny-town.osm"), StringComparison.Ordinal)
        .Replace("{out}", Path.Combine(_scratch.Path, "out"), StringComparison.Ordinal)
        .Replace("{scratch}", _scratch.Path, StringComparison.Ordinal);
}
