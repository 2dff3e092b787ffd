using System.Globalization;
using ScrapSaucer.Tools.Cli;
using ScrapSaucer.Tools.Osm;
using ScrapSaucer.Tools.Surface;
using ScrapSaucer.Tools.Writing;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// <c>level-from-osm FILE --name NAME --out DIR</c>: makes a level from a map file, has the game load it, and only
/// then writes the level, its surface map, its baked street mesh and its entry in the level list, together or not at all.
/// </summary>
public static class LevelFromOsmCommand
{
    public static int Run(string path, string contentDirectory, LevelOptions options, TextWriter output, ProgressBar progress)
    {
        var balance = GameBalance.For(contentDirectory);
        var names = LevelFiles.ReadList(contentDirectory);
        var extract = OsmExtractReader.Read(path, progress);
        progress.Dispose();
        var plan = LevelPlanner.Plan(extract, options, Path.GetFileName(path), balance.Data);
        var level = plan.Level;
        var how = plan.CentreChosen ? $"the place with the most buildings within {options.RadiusMetres:0.#} m" : "as given";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"centre: {plan.Latitude:0.000000},{plan.Longitude:0.000000} ({how})"));

        var levelBytes = LevelFiles.LevelBytes(level);
        var surfaceBytes = LevelSurfaceFile.Bytes(level);
        GameCheck.Verify(options.Name, levelBytes, surfaceBytes, balance);

        var levelPath = LevelFiles.LevelPath(contentDirectory, options.Name);
        var files = new FileSet();
        files.Add(levelPath, levelBytes);
        files.Add(LevelSurfaceFile.SurfacePath(levelPath), surfaceBytes);
        files.Add(LevelStreetsFile.StreetsPath(levelPath), LevelStreetsFile.Bytes(level));
        if (!names.Contains(options.Name))
        {
            // Listed last: until the list names it, the game does not see the level.
            names.Add(options.Name);
            files.Add(LevelFiles.ListPath(contentDirectory), LevelFiles.ListBytes(names));
        }

        files.Commit();

        var buildings = level.Days.Sum(d => d.Buildings.Length);
        var props = level.Days.Sum(d => d.Props.Length);
        var quotas = string.Join(", ", level.Days.Select(d => d.Quota));
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"level {options.Name}: {level.Size[0]:0.#} x {level.Size[1]:0.#}, {buildings} buildings, {props} street objects, {level.Roads.Length} road pieces, {level.Areas.Length} areas, {level.Days.Length} days with quotas {quotas}"));
        var shortOfParts = plan.PlaySeconds < PlayPace.LevelSeconds * 0.8f ? "; the place holds too few parts for more, a larger --radius makes a longer level" : string.Empty;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"play: about {plan.PlaySeconds:0} s for a fresh player{shortOfParts}"));
        output.WriteLine($"skipped: {plan.WaysWithMissingNodes} ways with a node missing from the file, {plan.UnusableBuildings} unusable footprints, {plan.ClearedBuildings} buildings cleared for the collector and the plate");
        output.WriteLine($"wrote {levelPath}, {LevelSurfaceFile.SurfacePath(levelPath)}, {LevelStreetsFile.StreetsPath(levelPath)} and {LevelFiles.ListPath(contentDirectory)}");
        return ToolExitCodes.Ok;
    }
}
