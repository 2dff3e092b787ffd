using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Particles;

/// <summary>One live particle as the host draws it: world position, size and colour for this frame.</summary>
public struct LiveParticle
{
    /// <summary>World position, refreshed after every simulation step.</summary>
    public Vector3 Position { get; internal set; }

    public float Size { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Seconds since emission.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    /// <summary>Velocity in the system's simulation space, units per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>The colour the particle was born with.</summary>
    internal Color StartTint { get; set; }

    /// <summary>Position in the simulation space (world, or the emitter's local space).</summary>
    internal Vector3 SimulationPosition { get; set; }
}
