using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Benchmarks;

/// <summary>
/// One physics step of the trigger pass with 10,000 moving colliders spread over a city-sized square (one in ten a
/// trigger), against testing every pair's bounds, which is what the grid saves. The goal is under 2 ms a step.
/// </summary>
[MemoryDiagnoser]
public class TriggerPassBenchmarks
{
    private const float Side = 400f;

    private World _world = null!;
    private Transform[] _movers = null!;
    private Vector3[] _velocities = null!;
    private Vector3[] _centres = null!;
    private float[] _radii = null!;

    [Params(10000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(3);
        var random = new Random(5);
        _movers = new Transform[Colliders];
        _velocities = new Vector3[Colliders];
        _centres = new Vector3[Colliders];
        _radii = new float[Colliders];
        for (var i = 0; i < Colliders; i++)
        {
            var go = new GameObject("c" + i);
            go.Transform.Position = new Vector3((float)random.NextDouble() * Side, 0f, (float)random.NextDouble() * Side);
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Radius = 0.3f + (float)random.NextDouble() * 0.7f;
            sphere.IsTrigger = i % 10 == 0;
            _movers[i] = go.Transform;
            _velocities[i] = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * 4f;
            _radii[i] = sphere.Radius;
        }

        // Starts every collider, so the measured steps are steady ones.
        _world.Step(0.02f);
    }

    /// <summary>Every collider moves, then one fixed step runs its trigger pass.</summary>
    [Benchmark(Baseline = true)]
    public int GridStep()
    {
        Move();
        _world.Step(0.02f);
        return _world.Physics.ContactCount;
    }

    /// <summary>Only the moving, which both cases include: what is left of the others is the pass itself.</summary>
    [Benchmark]
    public int MoveOnly()
    {
        Move();
        return _movers.Length;
    }

    /// <summary>The same placements tested pair by pair, bounds only.</summary>
    [Benchmark]
    public int AllPairs()
    {
        Move();
        for (var i = 0; i < _movers.Length; i++)
        {
            _centres[i] = _movers[i].Position;
        }

        var touching = 0;
        for (var a = 0; a < _centres.Length; a++)
        {
            for (var b = a + 1; b < _centres.Length; b++)
            {
                var reach = _radii[a] + _radii[b];
                if (Vector3.DistanceSquared(_centres[a], _centres[b]) <= reach * reach)
                {
                    touching++;
                }
            }
        }

        return touching;
    }

    private void Move()
    {
        for (var i = 0; i < _movers.Length; i++)
        {
            var p = _movers[i].Position + _velocities[i] * 0.02f;
            // Bounce off the square's sides so the crowd keeps its density.
            if (p.X < 0f || p.X > Side)
            {
                _velocities[i].X = -_velocities[i].X;
            }

            if (p.Z < 0f || p.Z > Side)
            {
                _velocities[i].Z = -_velocities[i].Z;
            }

            _movers[i].Position = p;
        }
    }
}
