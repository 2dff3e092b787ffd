using System.Globalization;
using ScrapSaucer.Tools.Cli;
using ScrapSaucer.Tools.Osm;
using ScrapSaucer.Tools.Surface;

namespace ScrapSaucer.Tools.Levels;

/// <summary><c>level-from-osm FILE --name NAME --out DIR</c>: makes a level from a map file and adds it to a content folder.</summary>
public static class LevelFromOsmCommand
{
    public static int Run(string path, string contentDirectory, LevelOptions options, TextWriter output, ProgressBar progress)
    {
        var extract = OsmExtractReader.Read(path, progress);
        progress.Dispose();
        var plan = LevelPlanner.Plan(extract, options, Path.GetFileName(path));
        var level = plan.Level;
        var how = plan.CentreChosen ? $"the place with the most buildings within {options.RadiusMetres:0.#} m" : "as given";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"centre: {plan.Latitude:0.000000},{plan.Longitude:0.000000} ({how})"));

        LevelFiles.Write(contentDirectory, options.Name, level);
        var surface = LevelSurfaceFile.Write(LevelFiles.LevelPath(contentDirectory, options.Name), level);

        var buildings = level.Days.Sum(d => d.Buildings.Length);
        var props = level.Days.Sum(d => d.Props.Length);
        var quotas = string.Join(", ", level.Days.Select(d => d.Quota));
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"level {options.Name}: {level.Size[0]:0.#} x {level.Size[1]:0.#}, {buildings} buildings, {props} street objects, {level.Roads.Length} road pieces, {level.Areas.Length} areas, {level.Days.Length} days with quotas {quotas}"));
        output.WriteLine($"skipped: {plan.WaysWithMissingNodes} ways with a node missing from the file, {plan.UnusableBuildings} unusable footprints");
        output.WriteLine($"wrote {LevelFiles.LevelPath(contentDirectory, options.Name)}{", " + surface} and {Path.Combine(contentDirectory, "levels.json")}");
        return ToolExitCodes.Ok;
    }
}
