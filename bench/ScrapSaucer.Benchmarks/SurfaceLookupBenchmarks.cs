using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Benchmarks;

/// <summary>
/// Surface lookups on a map of a few thousand triangles. One operation is one lookup: lookups per second is
/// 1e9 / the mean in nanoseconds. The goal is 20 million a second and no allocation.
/// </summary>
[MemoryDiagnoser]
public class SurfaceLookupBenchmarks
{
    private const int QueryCount = 4096;

    private SurfaceMapNode _root = null!;
    private Vector3[] _queries = null!;
    private byte[] _asset = null!;

    [GlobalSetup]
    public void Setup()
    {
        var triangles = SurfaceCity.Triangles(seed: 7);
        _asset = SurfaceMapBuilder.Build(triangles);
        _root = SurfaceMapReader.Read(_asset)!;
        _queries = SurfaceCity.Queries(QueryCount, seed: 11);
    }

    [Benchmark(OperationsPerInvoke = QueryCount)]
    public int Lookup()
    {
        var sum = 0;
        var root = _root;
        foreach (var query in _queries)
        {
            sum += (int)root.GetSurfaceType(query, SurfaceType.DIRT);
        }

        return sum;
    }

    /// <summary>Reading the whole asset once, as a level does when it starts.</summary>
    [Benchmark]
    public SurfaceMapNode? ReadAsset() => SurfaceMapReader.Read(_asset);
}
