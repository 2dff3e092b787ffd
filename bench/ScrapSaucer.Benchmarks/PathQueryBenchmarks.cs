using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Benchmarks;

/// <summary>
/// Path requests between random street points of a generated map level of 1,000 footprint buildings. One operation
/// is one request; the goal is none over 1 ms in a frame, which the slowest of the pairs (picked by timing each in the
/// setup) shows, whole and spread over frames.
/// </summary>
[MemoryDiagnoser]
public class PathQueryBenchmarks
{
    private const int Pairs = 256;

    private NavMesh _mesh = null!;
    private Vector3[] _from = null!;
    private Vector3[] _to = null!;
    private readonly List<Vector3> _corners = new();
    private int _slowest;
    private NavAgentMotion _agent = null!;
    private long _frame;

    [GlobalSetup]
    public void Setup()
    {
        var directory = Bench.FootprintCity.Write(1000, Path.Combine(GameContent.DefaultDirectory(), "balance.json"));
        var content = GameContent.Load(directory);
        Directory.Delete(directory, recursive: true);
        _mesh = StreetNavMesh.Build(content.Levels[content.LevelNames[0]]).Mesh;
        var random = new Random(9);
        _from = new Vector3[Pairs];
        _to = new Vector3[Pairs];
        for (var i = 0; i < Pairs; i++)
        {
            _from[i] = StreetPoint(random);
            _to[i] = StreetPoint(random);
        }

        _slowest = SlowestPair();
        _agent = new NavAgentMotion(_mesh, _from[_slowest]);
        _mesh.PathBudgetPerFrame = NavigationSystem.DefaultPathBudget;
    }

    /// <summary>
    /// One frame's share of the slowest request as the game asks it, through an agent, with the search spread over
    /// frames within the frame budget: the goal is no frame's share over 1 ms.
    /// </summary>
    [Benchmark]
    public bool SlowestRequestFrame()
    {
        // A frame begins, then the agent asks again once its last path has come.
        _mesh.BeginPathFrame(++_frame);
        if (!_agent.PathPending)
        {
            _agent.Warp(_from[_slowest]);
            return _agent.SetDestination(_to[_slowest]);
        }

        return _agent.PathPending;
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public int FindPaths()
    {
        var corners = 0;
        for (var i = 0; i < Pairs; i++)
        {
            _mesh.FindPath(_from[i], _to[i], NavMesh.AllAreas, _corners, out _);
            corners += _corners.Count;
        }

        return corners;
    }

    [Benchmark]
    public int SlowestRequest()
    {
        _mesh.FindPath(_from[_slowest], _to[_slowest], NavMesh.AllAreas, _corners, out _);
        return _corners.Count;
    }

    private int SlowestPair()
    {
        var times = new double[Pairs];
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < Pairs; i++)
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                _mesh.FindPath(_from[i], _to[i], NavMesh.AllAreas, _corners, out _);
                var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                // The quickest of the rounds: the first one pays for the JIT.
                times[i] = round == 0 ? elapsed : Math.Min(times[i], elapsed);
            }
        }

        var slowest = 0;
        for (var i = 1; i < Pairs; i++)
        {
            if (times[i] > times[slowest])
            {
                slowest = i;
            }
        }

        return slowest;
    }

    private Vector3 StreetPoint(Random random)
    {
        // A random triangle's centre: always on the mesh.
        var t = random.Next(_mesh.TriangleCount);
        var indices = _mesh.Indices;
        var vertices = _mesh.Vertices;
        return (vertices[indices[3 * t]] + vertices[indices[3 * t + 1]] + vertices[indices[3 * t + 2]]) / 3f;
    }
}
