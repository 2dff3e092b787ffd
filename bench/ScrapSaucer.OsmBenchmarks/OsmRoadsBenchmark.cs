/*
 * Compares two readers on one tiled extract that Setup writes to a temporary folder and Cleanup
 * removes. Setup also runs both readers once and stops the benchmark if their totals differ, so
 * the timings are of equal work.
 */
using BenchmarkDotNet.Attributes;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.OsmBenchmarks;

/// <summary>Reading the roads of a multi-megabyte extract: our streaming reader against OsmSharp's XML stream on the same file.</summary>
[MemoryDiagnoser]
public class OsmRoadsBenchmark
{
    private RunFolder? _folder;
    private string _path = string.Empty;

    /// <summary>Copies of the fixture per side: 6 gives about 12 MB.</summary>
    [Params(6)]
    public int Tiles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = new RunFolder();
        _path = _folder.File($"tiled-{Tiles}.osm");
        ExtractTiler.Write(ExtractTiler.FindFixture(), _path, Tiles);
        var ours = OsmRoads();
        var theirs = OsmSharpXml();
        // Only the sum of nodes and roads is compared, because the first reader's benchmark
        // returns just that.
        if (ours != theirs.Nodes + theirs.Roads)
        {
            throw new InvalidOperationException($"the readers disagree: {ours} against {theirs.Nodes} + {theirs.Roads}");
        }

        Console.WriteLine($"// extract: {new FileInfo(_path).Length / 1e6:0.0} MB, {theirs.Nodes} nodes, {theirs.Roads} roads");
    }

    [GlobalCleanup]
    public void Cleanup() => _folder?.Dispose();

    [Benchmark]
    public int OsmRoads()
    {
        // Opening the file is part of the measured time in both benchmarks, with the same 64 KB
        // buffer.
        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        var parser = new OSMParser(stream);
        return parser.nodes.Count + parser.roads.Count;
    }

    [Benchmark(Baseline = true)]
    public (int Nodes, int Roads) OsmSharpXml()
    {
        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        var (nodes, roads, _) = OsmSharpRoads.Read(stream);
        return (nodes, roads);
    }
}
