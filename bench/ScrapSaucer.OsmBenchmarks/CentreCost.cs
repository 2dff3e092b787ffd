using System.Diagnostics;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Levels;
using ScrapSaucer.Tools.Osm;

namespace ScrapSaucer.OsmBenchmarks;

/// <summary>
/// What making a level costs beside reading its extract: the harlem export tiled side × side, read once, then
/// planned with the centre chosen by the tool (the most buildings within the radius).
/// </summary>
public static class CentreCost
{
    public static int Run(int side)
    {
        using var folder = new RunFolder();
        var path = folder.File($"tiled-{side}.osm");
        ExtractTiler.Write(ExtractTiler.FindFixture(), path, side);
        var balance = GameContent.Load(GameContent.DefaultDirectory()).Balance;

        var start = Stopwatch.GetTimestamp();
        var extract = OsmExtractReader.Read(path);
        var read = Stopwatch.GetElapsedTime(start).TotalSeconds;

        start = Stopwatch.GetTimestamp();
        var plan = LevelPlanner.Plan(extract, new LevelOptions { Name = "tiled" }, Path.GetFileName(path), balance);
        var planned = Stopwatch.GetElapsedTime(start).TotalSeconds;

        Console.WriteLine($"extract: {new FileInfo(path).Length / 1e6:0.0} MB, {extract.Ways.Count} ways");
        Console.WriteLine($"read: {read:0.00} s; centre chosen and level planned: {planned:0.00} s = {planned / read:0.00} x the read ({plan.Level.Days.Sum(d => d.Buildings.Length)} buildings)");
        return 0;
    }
}
