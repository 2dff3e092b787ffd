/*
 * Builds particle systems in code, as children of a given parent, for callers to play. Burst sets
 * up the common one-shot shape, and Confetti calls it and then overrides what a celebration needs,
 * so a change to Burst's other defaults reaches the confetti too.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;

namespace ScrapSaucer.Game.Look;

/// <summary>The particle bursts every feature plays: a one-shot burst and the confetti of a celebration.</summary>
internal static class EffectTemplates
{
    /// <summary>A celebration: bright pieces in the game's colours shot up and raining down.</summary>
    public static ParticleSystem Confetti(Transform parent, string name, int count)
    {
        var system = Burst(parent, name, Palette.Accent, Palette.Go, count, speed: 11f, gravity: -12f, size: 0.5f);
        system.SpreadAngle = 55f;
        system.StartLifetime = 1.6f;
        system.EndSize = 0.3f;
        system.StartColors = ConfettiColours;
        return system;
    }

    /// <summary>
    /// One array is shared by every confetti system, so changing an element would affect them all.
    /// </summary>
    private static readonly Color[] ConfettiColours = [Palette.Accent, Palette.Go, Palette.Stop, Palette.Reach, Color.FromHex("#B15CFF")];

    public static ParticleSystem Burst(Transform parent, string name, Color start, Color end, int count, float speed, float gravity = -14f, float size = 0.35f)
    {
        var go = new GameObject(name, parent);
        var system = go.AddComponent<ParticleSystem>();
        system.Looping = false;
        // Stays quiet when enabled; the owner has to start it.
        system.PlayOnEnable = false;
        system.Duration = 0.1f;
        // With no steady emission, the particles come only from the single burst at time 0.
        system.EmissionRate = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartLifetime = 0.8f;
        system.LifetimeVariation = 0.3f;
        system.StartSpeed = speed;
        // Scales with the speed: confetti at 11 gets a variation of 4.4.
        system.SpeedVariation = speed * 0.4f;
        system.SpreadAngle = 70f;
        system.Gravity = gravity;
        system.StartSize = size;
        system.EndSize = 0.05f;
        system.StartColor = start;
        // Fading to zero alpha lets particles vanish smoothly rather than pop out.
        system.EndColor = end.WithAlpha(0f);
        system.SimulationSpace = SimulationSpace.World;
        // Twice one burst, so 40 pieces give a limit of 80 and a replay has room while earlier
        // pieces still live.
        system.MaxParticles = count * 2;
        return system;
    }
}
