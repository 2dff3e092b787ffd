/*
 * Turns OpenStreetMap files into levels with the level-from-osm command and checks the result as
 * the game would meet it. Most tests run the tool through ToolRun, then read the level back,
 * either with GameContent.Load, which needs a full copy of the content, or straight from its JSON,
 * as MakeTown does. The checks cover the buildings, the order of the days, open ground for
 * objects, repeated runs, given options and unusable footprints. The last test compares a shipped
 * level with a fresh one made from the same export.
 */
using System.Numerics;
using System.Text.Json;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Tools.Tests;

public sealed class LevelFromOsmTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void ATownBecomesALevelTheGameLoads()
    {
        // The tool adds the level to an existing content folder, and the game can load only a
        // complete one, so the test works on a copy.
        var content = _scratch.CopyOfContent();

        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "tiny-town", "--out", content);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Equal(string.Empty, run.Error);
        Assert.Contains("centre: 51.50", run.Output);
        Assert.Contains("skipped: 1 ways with a node missing from the file", run.Output);
        // The height limit comes from the loaded balance, by the saucer's flying height, so a
        // change to that balance moves the expected value with it.
        var tallest = BuildingEntry.TallestFlatRoofedWalls(StructureZones.RoofCeiling(GameContent.Load(content).Balance.Player.HeightFly));

        var game = GameContent.Load(content);
        // The new level goes to the end of the list and the shipped ones keep their order.
        Assert.Equal(ShippedLevelNames().Append("tiny-town"), game.LevelNames);
        var level = game.Levels["tiny-town"];
        Assert.True(File.Exists(Path.Combine(content, "levels", "tiny-town.surface")));

        var buildings = level.Days.SelectMany(d => d.Buildings).ToList();
        // The town's 24 houses, less the one that stood where the collector needs open ground.
        Assert.Contains("1 buildings cleared for the collector and the plate", run.Output);
        Assert.Equal(23, buildings.Count);
        Assert.All(buildings, b =>
        {
            Assert.NotNull(b.Footprint);
            Assert.InRange(b.Footprint!.Length, 3, 64);
            Assert.Equal(0f, b.Rotation);
            var xs = b.Footprint.Select(p => p[0]).ToList();
            var zs = b.Footprint.Select(p => p[1]).ToList();
            // Position must be the middle of the footprint's bounding box and Size its extent. For
            // x from 2 to 5 that means position 3.5 and size 3, give or take 0.02.
            Assert.Equal((xs.Min() + xs.Max()) / 2f, b.Position[0], 0.02f);
            Assert.Equal(xs.Max() - xs.Min(), b.Size[0], 0.02f);
            Assert.Equal(zs.Max() - zs.Min(), b.Size[2], 0.02f);
            Assert.InRange(b.Size[1], 2.5f, tallest);
        });

        // The 12 x 16 m houses at the default scale; four storeys tagged, a 30 m tower held below the saucer.
        Assert.Equal(3f, buildings[0].Size[0], 0.1f);
        // Four storeys of 3.2 m and 1 m more make 13.8 m. A 12 m house side that becomes 3 units
        // means a scale of 0.25, so this building is 3.45 units tall.
        Assert.Contains(buildings, b => MathF.Abs(b.Size[1] - ((4 * 3.2f) + 1f) * LevelOptions.DefaultScale) < 0.01f);
        Assert.Contains(buildings, b => b.Size[1] == tallest);
        Assert.True(buildings.Select(b => b.Size[1]).Distinct().Count() >= 4, "untagged heights vary");

        Assert.Equal(LevelOptions.FewestDays, level.Days.Length);
        Assert.Contains(level.Areas, a => a.Kind == AreaKinds.Water);
        Assert.Contains(level.Areas, a => a.Kind == AreaKinds.Park);
        Assert.Contains(level.Roads, r => r.Width < 2f);
        Assert.Contains(level.Roads, r => r.Width >= 6f);
    }

    [Fact]
    public void DaysRingTheCentreWithRisingLocksAndQuotasTheirPartsCanMeet()
    {
        var level = MakeTown();

        for (var d = 0; d < level.Days.Length; d++)
        {
            var day = level.Days[d];
            var parts = day.Buildings.Sum(b => b.Parts) + day.Props.Sum(p => PropKinds.PartCount(p.Kind));
            // The quota lies between a quarter and four fifths of the day's parts, both rounded
            // down: with 50 parts, from 12 to 40. A quota above the parts on offer could never be
            // met.
            Assert.InRange(day.Quota, parts / 4, (int)(parts * 0.8f));
            // The strongest building of a day has strength 0, 1, 3, 4 and so on: from the third
            // day the value runs one ahead of the day's index, so strength 2 is never a day's
            // highest.
            Assert.Equal(d, day.Buildings.Max(b => b.Strength) - (d >= 2 ? 1 : 0));
            Assert.NotEmpty(day.WalkPoints);
        }

        Assert.All(level.Days[0].Buildings, b => Assert.Equal(0, b.Strength));
        // The level's centre is the origin, so the length of a position is its distance from the
        // centre. The averages must grow over the first three days.
        var meanDistance = level.Days.Select(d => d.Buildings.Average(b => new Vector2(b.Position[0], b.Position[1]).Length())).ToList();
        Assert.True(meanDistance[0] < meanDistance[1] && meanDistance[1] < meanDistance[2], string.Join(", ", meanDistance));
    }

    [Fact]
    public void TheCollectorThePlateAndTheStreetObjectsStandOnOpenGround()
    {
        var level = MakeTown();
        var footprints = level.Days.SelectMany(d => d.Buildings).Select(b => b.Footprint!.Select(p => new Vector2(p[0], p[1])).ToList()).ToList();
        var water = level.Areas.Where(a => a.Kind == AreaKinds.Water).Select(a => a.Outline.Select(p => new Vector2(p[0], p[1])).ToList()).ToList();
        var props = level.Days.SelectMany(d => d.Props).ToList();
        // Gathers the collector, the upgrade plate, the street objects and the walk points, since
        // the same rule holds for them all: more than 0.4 units from each footprint and outside
        // the water.
        var points = new[] { level.Trash, level.UpgradePlate }.Concat(props.Select(p => p.Position)).Concat(level.Days.SelectMany(d => d.WalkPoints));

        Assert.True(props.Count >= 6, $"{props.Count} street objects");
        foreach (var point in points.Select(p => new Vector2(p[0], p[1])))
        {
            Assert.All(footprints, f => Assert.True(Polygons.DistanceTo(f, point) > 0.4f, $"{point} is inside a building"));
            Assert.All(water, w => Assert.False(Polygon2D.Contains(w, point), $"{point} is in the water"));
        }

        Assert.True(new Vector2(level.Trash[0], level.Trash[1]).Length() < 30f, "the collector stands near the centre");
        Assert.True(Vector2.Distance(new(level.Trash[0], level.Trash[1]), new(level.UpgradePlate[0], level.UpgradePlate[1])) >= 8f);
    }

    [Fact]
    public void MakingTheSameLevelAgainReplacesItAndListsItOnce()
    {
        var content = _scratch.CopyOfContent();
        var args = new[] { "level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "town", "--out", content, "--days", "2" };
        Assert.Equal(0, ToolRun.Of(args).ExitCode);
        var first = File.ReadAllText(Path.Combine(content, "levels", "town.json"));

        // The second run finds its own earlier output in the folder. It must write the same JSON
        // again, character for character, and must not add a second entry to the level list.
        Assert.Equal(0, ToolRun.Of(args).ExitCode);

        Assert.Equal(first, File.ReadAllText(Path.Combine(content, "levels", "town.json")));
        Assert.Equal(ShippedLevelNames().Append("town"), GameContent.Load(content).LevelNames);
    }

    [Fact]
    public void AGivenCentreAndScaleShapeTheLevel()
    {
        var content = _scratch.CopyOfContent();

        var run = ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "zoom", "--out", content, "--center", "51.5,-0.12", "--radius", "70", "--scale", "0.5", "--days", "2");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("centre: 51.500000,-0.120000 (as given)", run.Output);
        var level = GameContent.Load(content).Levels["zoom"];
        // The side is twice the radius times the scale: 2 x 70 x 0.5 = 70.
        Assert.Equal([70f, 70f], level.Size);
        // Only whole footprints inside the square: two rows of the town's blocks, less their outer houses.
        Assert.Equal(14, level.Days.Sum(d => d.Buildings.Length));
    }

    [Fact]
    public void AFootprintThatCrossesItselfIsLeftOutAndCounted()
    {
        var xml = new System.Text.StringBuilder("<osm>");
        var id = 100;
        // Writes one building as nodes and a closed way, with corners in steps of 0.0001 degrees.
        // The ids run on from one house to the next and so never clash: the first takes 100 to 103
        // for its nodes and 104 for its way, and the second starts at 105.
        void House(params (int X, int Y)[] corners)
        {
            var first = id;
            foreach (var (x, y) in corners)
            {
                xml.Append($"<node id='{id++}' lat='{0.0001 * y}' lon='{0.0001 * x}'/>");
            }

            xml.Append($"<way id='{id++}'>");
            for (var i = first; i < first + corners.Length; i++)
            {
                xml.Append($"<nd ref='{i}'/>");
            }

            // Naming the first node again closes the ring.
            xml.Append($"<nd ref='{first}'/><tag k='building' v='yes'/></way>");
        }

        // Six squares with sides of 2 steps and gaps of 1 between them, so none touches another
        // and all six should become buildings.
        for (var i = 0; i < 6; i++)
        {
            House((i * 3, 0), ((i * 3) + 2, 0), ((i * 3) + 2, 2), (i * 3, 2));
        }

        // The corners are listed out of order around the square, so the edge from (0, 5) to (2, 7)
        // crosses the one from (2, 5) to (0, 7) at (1, 6).
        House((0, 5), (2, 7), (2, 5), (0, 7));
        var path = _scratch.File("bow-tie.osm", xml.Append("</osm>").ToString());
        var content = Path.Combine(_scratch.Path, "bow");

        var run = ToolRun.Of("level-from-osm", path, "--name", "bow", "--out", content, "--days", "1");

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains("1 unusable footprints", run.Output);
        Assert.Contains("6 buildings", run.Output);
    }

    [Fact]
    public void TheShippedMapLevelIsWhatTheToolMakesFromItsExport()
    {
        var content = Path.Combine(_scratch.Path, "made");
        Assert.Equal(0, ToolRun.Of("level-from-osm", ToolRun.Fixture("harlem.osm"), "--name", "harlem", "--out", content).ExitCode);

        var shipped = Path.Combine(ToolRun.RepositoryContent(), "levels");
        // The texts must match exactly, so a change to what the tool generates fails here until
        // the shipped level is made again.
        Assert.Equal(File.ReadAllText(Path.Combine(shipped, "harlem.json")), File.ReadAllText(Path.Combine(content, "levels", "harlem.json")));

        // The shipped surface map answers as a fresh one does, wherever it is asked (the bytes may differ with the builder).
        var points = new System.Text.StringBuilder();
        // Steps of 1.5 from -42 to 42 give 57 values on each axis, 3249 points in all. Floats hold
        // these values exactly, so the last step lands on 42 and is included.
        for (var x = -42f; x <= 42f; x += 1.5f)
        {
            for (var z = -42f; z <= 42f; z += 1.5f)
            {
                // The invariant culture keeps the decimal point, as the query command refuses a
                // decimal comma.
                points.Append(System.Globalization.CultureInfo.InvariantCulture, $"{x} {z}\n");
            }
        }

        var fromShipped = ToolRun.WithInput(points.ToString(), "surface-map", "query", Path.Combine(shipped, "harlem.surface"));
        var fromFresh = ToolRun.WithInput(points.ToString(), "surface-map", "query", Path.Combine(content, "levels", "harlem.surface"));
        Assert.Equal(0, fromShipped.ExitCode);
        Assert.Equal(fromFresh.Output, fromShipped.Output);
        // Two empty answers would also be equal, so the output must name both surfaces as well.
        Assert.Contains("TARMAC", fromShipped.Output);
        Assert.Contains("GRASS", fromShipped.Output);
    }

    /// <summary>
    /// Read from the repository at run time, so adding a shipped level does not break the tests
    /// that compare level lists.
    /// </summary>
    private static string[] ShippedLevelNames() => GameContent.Load(ToolRun.RepositoryContent()).LevelNames;

    /// <summary>
    /// Makes the small town with default options and reads its JSON directly, because this output
    /// folder is not a copy of the full content that GameContent.Load would need. The exit code is
    /// checked first, so a failed run is reported as such and not as a missing file.
    /// </summary>
    private LevelData MakeTown()
    {
        var content = Path.Combine(_scratch.Path, "made");
        Assert.Equal(0, ToolRun.Of("level-from-osm", ToolRun.Fixture("tiny-town.osm"), "--name", "t", "--out", content).ExitCode);
        return JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(content, "levels", "t.json")), ToolJsonContext.Default.LevelData)!;
    }
}
