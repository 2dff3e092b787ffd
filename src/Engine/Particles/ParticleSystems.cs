using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Particles;

/// <summary>
/// Steps every live particle system once per frame, after late update so particles that follow their emitter use
/// its final placement, and lists them for the host to draw.
/// </summary>
public sealed class ParticleSystems : WorldSystem
{
    // Room for a big city's systems from the start, so a busy frame never grows the list.
    private readonly List<ParticleSystem> _live = new(2048);

    internal ParticleSystems(World world)
        : base(world)
    {
    }

    /// <summary>The live systems in the order they became live; the host draws their particles.</summary>
    public IReadOnlyList<ParticleSystem> Live => _live;

    public override void AfterLateUpdate(float deltaTime)
    {
        for (var i = 0; i < _live.Count; i++)
        {
            _live[i].Simulate(deltaTime);
        }
    }

    internal void Add(ParticleSystem system) => _live.Add(system);

    internal void Remove(ParticleSystem system) => _live.Remove(system);
}
