/*
 * Builds effect objects in code, with particle systems that fire one burst instead of emitting
 * steadily. Burst sets up the common system; Confetti calls it and then overrides some of its
 * settings, while Fireball nests one as sparks beside two spheres. The confetti and plain bursts
 * are left not playing on enable, so their users have to start them, whereas the fireball's sparks
 * start with the object they belong to.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Game.Scenes;

/// <summary>Inactive templates that pools copy: the fireball and the burst effects.</summary>
internal static class EffectTemplates
{
    public static Particle Fireball(Transform parent, PeopleBalance balance)
    {
        var go = new GameObject("Fireball Template", parent);
        // Switched off before children are added, so the sparks below, set to play on enable, stay
        // still in the template and wait for an active copy.
        go.SetActive(false);
        // Only the x scale is animated: the template carries the ball's final height and depth.
        var size = balance.FireballScale;
        go.Transform.LocalScale = new Vector3(0f, size, size);
        // The offset lies in the root's scaled space: with a FireballScale of 2 the centre sits 1
        // unit above the root.
        var ball = Shapes.Mesh(go.Transform, "Ball", MeshKind.Sphere, new Vector3(0f, 0.5f, 0f), Vector3.One, Palette.Fire);
        ball.Unlit = true;
        Shapes.Mesh(go.Transform, "Core", MeshKind.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f), Palette.Coin).Unlit = true;
        var sparks = Burst(go.Transform, "Sparks", Palette.Fire, Palette.Accent, count: 24, speed: 7f);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        sparks.PlayOnEnable = true;
        var particle = go.AddComponent<Particle>();
        particle._startScale = new Vector3(balance.FireballScale, 1f, 1f);
        particle._activeTime = balance.FireballTime;
        return particle;
    }

    /// <summary>A celebration: bright pieces in the game's colours shot up and raining down.</summary>
    public static ParticleSystem Confetti(Transform parent, string name, int count)
    {
        // Burst writes spread, lifetime and end size itself, so the overrides have to follow this
        // call.
        var system = Burst(parent, name, Palette.Accent, Palette.Go, count, speed: 11f, gravity: -12f, size: 0.5f);
        system.SpreadAngle = 55f;
        system.StartLifetime = 1.6f;
        system.EndSize = 0.3f;
        system.StartColors = ConfettiColours;
        return system;
    }

    private static readonly Color[] ConfettiColours = [Palette.Accent, Palette.Go, Palette.Stop, Palette.Reach, Color.FromHex("#B15CFF")];

    public static ParticleSystem Burst(Transform parent, string name, Color start, Color end, int count, float speed, float gravity = -14f, float size = 0.35f)
    {
        var go = new GameObject(name, parent);
        var system = go.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnEnable = false;
        system.Duration = 0.1f;
        system.EmissionRate = 0f;
        // With the emission rate at 0, this burst at time 0 is the only source of pieces.
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartLifetime = 0.8f;
        system.LifetimeVariation = 0.3f;
        system.StartSpeed = speed;
        // Scales with the speed, so fast and slow bursts scatter alike: the fireball's 7 gives
        // 2.8, the confetti's 11 gives 4.4.
        system.SpeedVariation = speed * 0.4f;
        system.SpreadAngle = 70f;
        system.Gravity = gravity;
        system.StartSize = size;
        system.EndSize = 0.05f;
        system.StartColor = start;
        system.EndColor = end.WithAlpha(0f);
        // Pieces already shot keep their own path when the emitter moves, instead of being dragged
        // along.
        system.SimulationSpace = SimulationSpace.World;
        // Leaves room for a second burst while the first is still in the air: 24 sparks give a
        // limit of 48.
        system.MaxParticles = count * 2;
        return system;
    }
}
