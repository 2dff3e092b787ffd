/*
 * Builds a surface map from a small level, then queries it at points whose ground is known from
 * the level text. The build must run first, as it writes the square.surface file that the query
 * reads from the scratch folder.
 */
namespace ScrapSaucer.Tools.Tests;

public sealed class SurfaceRoundTripTests : IDisposable
{
    private const string Level = """
        {
          "size": [60, 60],
          "groundColor": "#B0A090",
          "trash": [-20, -20],
          "upgradePlate": [20, -20],
          "roads": [{ "from": [-30, 0], "to": [30, 0], "width": 4 }],
          "areas": [
            { "kind": "water", "outline": [[10, 10], [20, 10], [20, 20], [10, 20]] },
            { "kind": "park", "outline": [[-20, 10], [-10, 10], [-10, 20], [-20, 20]] }
          ],
          "days": [{
            "quota": 1, "spawn": [0, -10], "cameraFrom": [0, 30, -30], "cameraAt": [0, 0],
            "buildings": [{ "position": [0, 20], "size": [4, 4, 4], "color": "#FFFFFF" }],
            "walkPoints": [[0, -5]]
          }]
        }
        """;

    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void ABuiltMapAnswersTheLevelsGroundAtEachQueriedPoint()
    {
        var level = _scratch.File("square.json", Level);

        var build = ToolRun.Of("surface-map", "build", level);
        // The road is 4 wide around z = 0, so 1.9 is still tarmac and 2.5 is dirt. 15 15 falls in
        // the water, -15 15 in the park, and -25 25 outside both. The blank line gets no answer,
        // so seven lines yield six results.
        var query = ToolRun.WithInput("0 0\n29.5 1.9\n15 15\n-15 15\n-25 25\n\n0 2.5\n", "surface-map", "query", Path.Combine(_scratch.Path, "square.surface"));

        Assert.Equal(0, build.ExitCode);
        Assert.Contains("square.surface", build.Output);
        Assert.Equal(0, query.ExitCode);
        Assert.Equal(["TARMAC", "TARMAC", "CUSTOM01", "GRASS", "DIRT", "DIRT"], query.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
