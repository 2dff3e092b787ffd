/*
 * Follows a fireball from the pool through growing, staying and shrinking back to the pool, then
 * spawns it again, and checks that a type without a pool is ignored. The scene preloads one
 * fireball, so the pool's count shows whether it is out.
 */
using System.Numerics;
using ScrapSaucer.Game.City;

namespace ScrapSaucer.Game.Tests.City;

public class ParticleTests
{
    [Fact]
    public void AFireballGrowsAlongXStaysShrinksAndGoesBackToThePool()
    {
        var scene = new CityScene();
        var pool = scene.Particles._fireBallParticlesPool;
        Assert.Equal(1, pool.Count);

        scene.Particles.SpawnParticle(ParticleType.FireBall, new Vector3(3, 4, 5));
        var fireball = scene.Particles.Transform.GetChild(0);
        Assert.Equal(new Vector3(3, 4, 5), fireball.Position);
        Assert.Equal(Quaternion.Identity, fireball.Rotation);
        Assert.Equal(0, pool.Count);

        scene.StepSeconds(0.5f);
        // Only X grows, from 0 to 4; Y and Z keep the template's 2 and 3.
        Assert.Equal(new Vector3(4, 2, 3), fireball.LocalScale);

        // Active for 2 s after the spawn, then 0.5 s to shrink away.
        scene.StepSeconds(1.45f);
        // The checks fall at 1.95 seconds, just before shrinking starts, at 2.25, about halfway
        // through it, and at 2.55, just after it ends.
        Assert.True(fireball.GameObject.ActiveSelf);
        Assert.Equal(4f, fireball.LocalScale.X);
        scene.StepSeconds(0.3f);
        Assert.InRange(fireball.LocalScale.X, 0.01f, 3.99f);
        Assert.True(fireball.GameObject.ActiveSelf);
        scene.StepSeconds(0.3f);
        Assert.False(fireball.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, 2, 3), fireball.LocalScale);
        Assert.Equal(1, pool.Count);

        // Reused: the same object, growing again from x 0.
        scene.Particles.SpawnParticle(ParticleType.FireBall, new Vector3(-1, 0, 2));
        // The reserve made beside the preloaded one is still untouched: nothing new was made.
        Assert.Equal(1 + pool.ReserveCount, scene.Particles.Transform.ChildCount);
        Assert.Equal(1, pool.ReserveCount);
        Assert.True(fireball.GameObject.ActiveSelf);
        scene.StepFrames();
        Assert.InRange(fireball.LocalScale.X, 0.001f, 1f);
    }

    [Fact]
    public void AnUnknownTypeShowsNothing()
    {
        var scene = new CityScene();

        // A cast lets an enum hold any number, so the spawner must cope with a type it has no pool
        // for and leave the fireball where it is.
        scene.Particles.SpawnParticle((ParticleType)1, Vector3.Zero);

        Assert.Equal(0, scene.ActiveFireballs);
        Assert.Equal(1, scene.Particles._fireBallParticlesPool.Count);
    }
}
