using BenchmarkDotNet.Attributes;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Benchmarks;

/// <summary>A level's street mesh on its first load: built from the level against read from its bake.</summary>
[MemoryDiagnoser]
public class StreetMeshLoadBenchmarks
{
    private LevelData _level = null!;
    private byte[] _baked = null!;

    [Params("downtown", "harlem")]
    public string Level { get; set; } = "downtown";

    [GlobalSetup]
    public void Setup()
    {
        var content = GameContent.Load(GameContent.DefaultDirectory());
        _level = content.Levels[Level];
        _baked = StreetNavMeshFile.Bytes(StreetNavMesh.Build(_level), _level);
    }

    [Benchmark(Baseline = true)]
    public StreetNavMesh Build() => StreetNavMesh.Build(_level);

    [Benchmark]
    public StreetNavMesh? ReadBaked() => StreetNavMeshFile.Read(_baked, _level, out _);
}
