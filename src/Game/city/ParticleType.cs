/*
 * Selects the pool ParticlesSpawner draws from; an unset value means FireBall.
 */
namespace ScrapSaucer.Game.City;

public enum ParticleType
{
    FireBall = 0,
}
