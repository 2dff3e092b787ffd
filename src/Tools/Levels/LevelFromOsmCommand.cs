/*
 * Runs the whole level-making through one call to LevelMaker.Make, then prints what came out of
 * it. The report is written only after Make returns, so a map or file problem leaves as an
 * exception with nothing printed here. The figures come from the finished plan and its level, and
 * the paths from the MadeLevel.
 */
using System.Globalization;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// <c>level-from-osm FILE --name NAME --out DIR</c>: makes a level into a content folder through <see cref="LevelMaker"/>
/// and says what it made.
/// </summary>
public static class LevelFromOsmCommand
{
    public static int Run(string path, string contentDirectory, LevelOptions options, TextWriter output, ProgressBar progress)
    {
        // The balance is loaded from the same folder the level is written to, so the level is
        // planned and checked against the game data it will sit beside.
        var made = LevelMaker.Make(path, contentDirectory, GameBalance.For(contentDirectory), options, progress);
        var plan = made.Plan;
        var level = plan.Level;
        var how = plan.CentreChosen ? $"the place with the most buildings within {options.RadiusMetres:0.#} m" : "as given";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"centre: {plan.Latitude:0.000000},{plan.Longitude:0.000000} ({how})"));

        // The level keeps buildings and props per day, so the totals are sums over the days.
        var buildings = level.Days.Sum(d => d.Buildings.Length);
        var props = level.Days.Sum(d => d.Props.Length);
        var quotas = string.Join(", ", level.Days.Select(d => d.Quota));
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"level {options.Name}: {level.Size[0]:0.#} x {level.Size[1]:0.#}, {buildings} buildings, {props} street objects, {level.Roads.Length} road pieces, {level.Areas.Length} areas, {level.Days.Length} days with quotas {quotas}"));
        // The hint appears below 80% of the target: 170 s * 0.8 = 136 s, so a 130 s level gets it
        // and a 140 s one does not.
        var shortOfParts = plan.PlaySeconds < PlayPace.LevelSeconds * 0.8f ? "; the place holds too few parts for more, a larger --radius makes a longer level" : string.Empty;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"play: about {plan.PlaySeconds:0} s for a fresh player{shortOfParts}"));
        output.WriteLine($"skipped: {plan.WaysWithMissingNodes} ways with a node missing from the file, {plan.UnusableBuildings} unusable footprints, {plan.ClearedBuildings} buildings cleared for the collector and the plate");
        output.WriteLine($"wrote {made.LevelPath}, {made.SurfacePath}, {made.StreetsPath} and {made.ListPath}");
        return ToolExitCodes.Ok;
    }
}
