/*
 * Measures the cost of instantiating an inactive object tree and destroying the copy at once.
 * Setup builds the tree once, with a trigger collider, two meshes and a bursting particle system,
 * and every measured call copies that same template.
 */
using BenchmarkDotNet.Attributes;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Benchmarks;

/// <summary>
/// Copying a pooled object's template (a person: body, head, collider, blood effect) as a pool's preload does, and
/// destroying the copy again.
/// </summary>
[MemoryDiagnoser]
public class TemplateCopyBenchmarks
{
    private World _world = null!;
    private GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(1);
        _template = new GameObject("Person");
        _template.AddComponent<SphereCollider>().IsTrigger = true;
        var body = new GameObject("Body", _template.Transform);
        body.AddComponent<MeshRenderer>().Mesh = MeshKind.Capsule;
        var head = new GameObject("Head", body.Transform);
        head.AddComponent<MeshRenderer>().Mesh = MeshKind.Sphere;
        var blood = new GameObject("Blood", _template.Transform);
        var particles = blood.AddComponent<ParticleSystem>();
        particles.MaxParticles = 40;
        particles.Bursts.Add(new ParticleBurst(0f, 20));
        // Switched off once its children and components are in place, so the benchmark copies an
        // inactive tree.
        _template.SetActive(false);
    }

    [Benchmark]
    public GameObject CopyAndDestroy()
    {
        var copy = GameObject.Instantiate(_template);
        // Destroying within the same operation keeps copies from piling up in the world and
        // slowing later iterations.
        _world.DestroyImmediate(copy);
        return copy;
    }
}
