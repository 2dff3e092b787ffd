/*
 * Fills its fireball pool each time it is enabled, then takes an effect from that pool for each
 * spawn and hands the effect its pool, so it can return itself once shrunk.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.City;

/// <summary>Run-wide source of pooled effects, preloaded when enabled.</summary>
public sealed class ParticlesSpawner : Behaviour
{
    internal int _minParticlesCount = 10;
    internal BasePool<Particle> _fireBallParticlesPool = new();

    public void SpawnParticle(ParticleType particleType, Vector3 position)
    {
        if (particleType == ParticleType.FireBall)
        {
            SpawnParticle(_fireBallParticlesPool, position);
        }
    }

    public void SpawnParticle(BasePool<Particle> pool, Vector3 position)
    {
        var particle = pool.Get(position, Quaternion.Identity, Transform);
        // When the pool yields null, this spawn shows nothing.
        particle?.SetParticle(pool);
    }

    protected override void OnEnable() => _fireBallParticlesPool.Initialize(_minParticlesCount, Transform, _minParticlesCount);
}
