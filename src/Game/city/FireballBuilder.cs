using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.City;

/// <summary>The fireball a breaking building throws: a flickering ball of flame with embers and sparks.</summary>
internal static class FireballBuilder
{
    /// <summary>The inactive fireball template the spawner's pool copies.</summary>
    public static Particle Fireball(Transform parent, PeopleBalance balance)
    {
        var go = new GameObject("Fireball Template", parent);
        go.SetActive(false);
        // Only the x scale is animated: the template carries the ball's final height and depth.
        var size = balance.FireballScale;
        go.Transform.LocalScale = new Vector3(0f, size, size);
        // A hot core inside a flame ball inside a soft halo, each flickering at its own pace, with embers rising.
        var flame = Shapes.Node(go.Transform, "Flame", new Vector3(0f, 0.5f, 0f));
        var ball = Shapes.Mesh(flame.Transform, "Ball", MeshKind.Sphere, Vector3.Zero, Vector3.One, Palette.Fire);
        ball.Unlit = true;
        Flame(flame, 11f, 0.1f, 0f, 0f, ball);
        var halo = Shapes.Node(go.Transform, "Halo", new Vector3(0f, 0.55f, 0f));
        var glow = Shapes.AddMesh(halo, MeshKind.Sphere, new Vector3(1.4f), Palette.FireGlow);
        glow.Unlit = true;
        Flame(halo, 15f, 0.14f, 0.5f, 1.3f, glow);
        // Puffs climbing out of the top, toward the viewer, so the ball reads as a rolling flame from above.
        for (var i = 0; i < 3; i++)
        {
            var puff = Shapes.Node(go.Transform, "Puff", new Vector3((i - 1) * 0.18f, 0.95f + i * 0.28f, -0.12f - i * 0.06f));
            var flameColour = i == 2 ? Palette.Accent : Palette.FireHot;
            var puffMesh = Shapes.AddMesh(puff, MeshKind.Sphere, new Vector3(0.62f - i * 0.14f), flameColour);
            puffMesh.Unlit = true;
            Flame(puff, 13f + i * 3f, 0.22f, 0f, i * 1.1f, puffMesh);
        }

        var heart = Shapes.Node(go.Transform, "Core", new Vector3(0f, 0.7f, -0.22f));
        var core = Shapes.AddMesh(heart, MeshKind.Sphere, new Vector3(0.55f), Palette.FireCore);
        core.Unlit = true;
        Flame(heart, 19f, 0.18f, 0f, 2.1f, core);
        var embers = heart.AddComponent<ParticleSystem>();
        embers.Looping = true;
        embers.PlayOnEnable = true;
        embers.EmissionRate = 26f;
        embers.StartLifetime = 0.9f;
        embers.LifetimeVariation = 0.3f;
        embers.StartSpeed = 2.5f;
        embers.SpeedVariation = 1f;
        embers.SpreadAngle = 35f;
        embers.ShapeRadius = 0.3f;
        embers.Gravity = -3f;
        embers.StartSize = 0.3f;
        embers.EndSize = 0f;
        embers.StartColor = Palette.Accent;
        embers.EndColor = Palette.Fire.WithAlpha(0f);
        embers.SimulationSpace = SimulationSpace.World;
        embers.MaxParticles = 40;
        var sparks = EffectTemplates.Burst(go.Transform, "Sparks", Palette.Fire, Palette.Accent, count: 24, speed: 7f);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        sparks.PlayOnEnable = true;
        var particle = go.AddComponent<Particle>();
        particle._startScale = new Vector3(balance.FireballScale, 1f, 1f);
        particle._activeTime = balance.FireballTime;
        return particle;
    }

    private static void Flame(GameObject go, float speed, float scaleSwing, float alphaSwing, float phase, MeshRenderer renderer)
    {
        var flicker = go.AddComponent<Flicker>();
        flicker._speed = speed;
        flicker._scaleSwing = scaleSwing;
        flicker._alphaSwing = alphaSwing;
        flicker._phase = phase;
        flicker._renderers = [renderer];
    }
}
