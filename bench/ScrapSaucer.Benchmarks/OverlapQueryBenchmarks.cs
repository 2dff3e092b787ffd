/*
 * Compares the physics system's sphere query with a plain scan over all collider bounds, on the
 * same 100 centres. Setup scatters the colliders, steps the world once and then moves some of
 * them; both benchmarks only read that state. Fixed seeds keep the layout the same from run to
 * run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Benchmarks;

/// <summary>
/// An overlap query among 10,000 colliders over a city-sized square, a hundred of them moved since the last pass,
/// through the grid against reading every collider's bounds, which is what a query cost before.
/// </summary>
[MemoryDiagnoser]
public class OverlapQueryBenchmarks
{
    private const float Side = 400f;
    private const int Colliders = 10000;
    private const int Queries = 100;

    /// <summary>
    /// Reused by each query, so that no new list is counted as the query's memory.
    /// </summary>
    private readonly List<Collider> _results = new(64);
    private World _world = null!;
    private PhysicsSystem _physics = null!;
    private Collider[] _colliders = null!;
    private Vector3[] _centres = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(3);
        _physics = _world.Physics;
        var random = new Random(5);
        _colliders = new Collider[Colliders];
        for (var i = 0; i < Colliders; i++)
        {
            var go = new GameObject("c" + i);
            go.Transform.Position = new Vector3((float)random.NextDouble() * Side, 0f, (float)random.NextDouble() * Side);
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Radius = 0.3f + (float)random.NextDouble() * 0.7f;
            _colliders[i] = sphere;
        }

        _world.Step(0.02f);
        // Every hundredth collider moves by one unit, after the step, so the queries meet
        // positions changed since it.
        for (var i = 0; i < Colliders; i += Colliders / 100)
        {
            _colliders[i].Transform.Position += Vector3.UnitX;
        }

        _centres = new Vector3[Queries];
        for (var i = 0; i < Queries; i++)
        {
            _centres[i] = new Vector3((float)random.NextDouble() * Side, 0f, (float)random.NextDouble() * Side);
        }
    }

    /// <summary>
    /// Dividing by the number of queries makes the reported figures those of a single query.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Queries)]
    public int ThroughTheGrid()
    {
        var found = 0;
        for (var q = 0; q < Queries; q++)
        {
            found += _physics.OverlapSphere(_centres[q], 3f, _results);
        }

        return found;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int EveryCollidersBounds()
    {
        var found = 0;
        for (var q = 0; q < Queries; q++)
        {
            // The side of 6 is twice the query radius of 3. Box is tested against box here, so the
            // total can differ from the sphere query's.
            var query = new Bounds(_centres[q], new Vector3(6f));
            for (var i = 0; i < _colliders.Length; i++)
            {
                if (_colliders[i].Bounds.Intersects(query))
                {
                    found++;
                }
            }
        }

        // Returning the total keeps the JIT from dropping the loop as unused work.
        return found;
    }
}
