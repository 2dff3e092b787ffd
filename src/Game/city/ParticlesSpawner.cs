using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.City;

public sealed class ParticlesSpawner : Behaviour
{
    internal int _minParticlesCount = 10;
    internal BasePool<Particle> _fireBallParticlesPool = new();

    public void SpawnParticle(ParticleType particleType, Vector3 position)
    {
    }

    public void SpawnParticle(BasePool<Particle> pool, Vector3 position)
    {
    }

    protected override void OnEnable()
    {
    }
}
