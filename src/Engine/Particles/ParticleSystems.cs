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

    // Buffers of destroyed systems by capacity: the next level's copies of the same templates take them back.
    private readonly Dictionary<int, Stack<ParticleBuffer>> _spare = new();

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

    internal void Remove(ParticleSystem system) => ReferenceLists.RemoveFirst(_live, system);

    internal ParticleBuffer RentBuffer(int capacity) =>
        _spare.TryGetValue(capacity, out var spare) && spare.TryPop(out var buffer) ? buffer : new ParticleBuffer(capacity);

    internal void ReturnBuffer(ParticleBuffer buffer)
    {
        buffer.Clear();
        if (!_spare.TryGetValue(buffer.Capacity, out var spare))
        {
            spare = new Stack<ParticleBuffer>();
            _spare.Add(buffer.Capacity, spare);
        }

        spare.Push(buffer);
    }
}
