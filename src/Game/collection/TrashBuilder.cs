using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Collection;

/// <summary>The fixed structures of a level: the trash collector with its sphere and the upgrade plate with its ring.</summary>
internal static class LevelStructures
{
    public static Trash Trash(Vector3 position, TrashBalance balance)
    {
        var go = new GameObject("Trash Collector");
        go.Transform.Position = position;
        Shapes.Mesh(go.Transform, "Pad", MeshKind.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(7.5f, 0.12f, 7.5f), Palette.PlateShade);
        Shapes.Mesh(go.Transform, "Pad Ring", MeshKind.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(6.4f, 0.1f, 6.4f), Palette.Accent);
        Shapes.Mesh(go.Transform, "Pad Top", MeshKind.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(5.6f, 0.1f, 5.6f), Palette.PlateShade);
        // The bin stands on its base, so its bounce squashes it onto the pad.
        var bin = Shapes.Node(go.Transform, "Bin", new Vector3(0f, 0f, 2.4f));
        Shapes.Mesh(bin.Transform, "Body", MeshKind.Box, new Vector3(0f, 1.1f, 0f), new Vector3(4.2f, 2.2f, 2.2f), Palette.TrashBody, shadow: true);
        Shapes.Mesh(bin.Transform, "Lid", MeshKind.Box, new Vector3(0f, 2.35f, 0f), new Vector3(4.4f, 0.3f, 2.4f), Palette.TrashLid);
        Shapes.Mesh(bin.Transform, "Stripe", MeshKind.Box, new Vector3(0f, 1.2f, -1.13f), new Vector3(3.6f, 0.4f, 0.05f), Palette.Accent);
        Shapes.Mesh(bin.Transform, "Chute", MeshKind.Cylinder, new Vector3(0f, 2.9f, 0f), new Vector3(1.6f, 0.9f, 1.6f), Palette.SaucerRim);
        Shapes.Mesh(bin.Transform, "Wheel", MeshKind.Cylinder, new Vector3(-2.1f, 0.45f, -0.8f), new Vector3(0.9f, 0.3f, 0.9f), Palette.Ink).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Shapes.Mesh(bin.Transform, "Wheel", MeshKind.Cylinder, new Vector3(2.1f, 0.45f, -0.8f), new Vector3(0.9f, 0.3f, 0.9f), Palette.Ink).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var collider = go.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(StructureZones.TrashSide, 26f, StructureZones.TrashSide);
        collider.Center = new Vector3(0f, 13f, 0f);

        var sphereObject = Shapes.Node(go.Transform, "Sphere", new Vector3(0f, 3.2f, 0f));
        sphereObject.Transform.LocalScale = new Vector3(3f);
        ZoneMarkers.Funnel(sphereObject);
        ZoneMarkers.GroundRing(go.Transform, collider.Size.X, 0.22f, Palette.Go);
        var swirl = sphereObject.AddComponent<ParticleSystem>();
        swirl.Looping = true;
        swirl.PlayOnEnable = true;
        swirl.EmissionRate = 30f;
        swirl.StartLifetime = 0.7f;
        swirl.StartSpeed = 1.5f;
        swirl.SpreadAngle = 180f;
        swirl.Gravity = 0f;
        swirl.StartSize = 0.25f;
        swirl.EndSize = 0f;
        swirl.StartColor = Palette.Paper;
        swirl.EndColor = Palette.TrashSphere.WithAlpha(0f);
        swirl.SimulationSpace = SimulationSpace.World;
        swirl.MaxParticles = 48;

        var burst = EffectTemplates.Burst(go.Transform, "Delivered Burst", Palette.Coin, Palette.Accent, 10, 5f, gravity: -10f, size: 0.3f);
        burst.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);

        var trash = go.AddComponent<Trash>();
        trash._flyDelay = balance.FlyDelay;
        trash._flyDuration = balance.FlyDuration;
        trash._collider = collider;
        trash._sphereParticle = swirl;
        trash._onGetPart = burst;
        trash._bin = bin.Transform;
        Label(go.Transform, "TRASH", new Vector3(0f, 4.2f, 2.4f), Palette.Go);
        return trash;
    }

    public static UpgradePlate UpgradePlate(Vector3 position)
    {
        var go = new GameObject("Upgrade Plate");
        go.Transform.Position = position;
        var visual = Shapes.Node(go.Transform, "Visual", Vector3.Zero);
        Shapes.Mesh(visual.Transform, "Base", MeshKind.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(5.5f, 0.16f, 5.5f), Palette.PlateBlue);
        Shapes.Mesh(visual.Transform, "Top", MeshKind.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(4.6f, 0.06f, 4.6f), Palette.PlateShade);
        Shapes.Mesh(visual.Transform, "Arrow", MeshKind.Cone, new Vector3(0f, 1.2f, 0f), new Vector3(1f, 1.2f, 1f), Palette.Accent).Unlit = true;
        visual.AddComponent<Spinner>()._degreesPerSecond = 40f;

        // The gauge's empty track, so the ring to fill shows before the saucer arrives.
        var track = Shapes.Node(go.Transform, "Ring Track", new Vector3(0f, 0.24f, 0f));
        track.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var trackRing = track.AddComponent<SpriteRenderer>();
        trackRing.Shape = ImageShape.Ring;
        trackRing.Size = new Vector2(5.2f, 5.2f);
        trackRing.RingThickness = 0.45f;
        trackRing.Color = Palette.PlateRing.WithAlpha(0.3f);
        ZoneMarkers.GroundRing(go.Transform, 6.2f, 0.05f, Palette.Accent);

        var ringObject = Shapes.Node(go.Transform, "Ring", new Vector3(0f, 0.25f, 0f));
        ringObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var ring = ringObject.AddComponent<SpriteRenderer>();
        ring.Shape = ImageShape.Ring;
        ring.Size = new Vector2(5.2f, 5.2f);
        ring.RingThickness = 0.45f;
        ring.Color = Palette.PlateRing;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;

        var gauge = ringObject.AddComponent<Image>();
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0f;
        var filler = ringObject.AddComponent<TimedImageFiller>();
        filler._images = [gauge];
        var mirror = ringObject.AddComponent<SpriteFillMirror>();
        mirror._source = gauge;
        mirror._target = ring;

        var collider = go.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(StructureZones.PlateSide, 26f, StructureZones.PlateSide);
        collider.Center = new Vector3(0f, 13f, 0f);
        var plate = go.AddComponent<UpgradePlate>();
        plate._playerTag = SaucerBuilder.PlayerTag;
        plate._timedImageFiller = filler;
        plate._scaleAnimation = new ScaleAnimation { _rectTransform = visual.Transform, _startScale = Vector3.One, _endScale = new Vector3(1.15f), _duration = 0.2f };
        Label(go.Transform, "UPGRADE", new Vector3(0f, 3.2f, 0f), Palette.Accent);
        return plate;
    }

    private static void Label(Transform parent, string caption, Vector3 position, Color colour)
    {
        var go = Shapes.Node(parent, caption + " Label", position);
        var text = go.AddComponent<TextRenderer3D>();
        text.Text = caption;
        text.FontSize = 0.9f;
        text.Color = colour;
        text.Bold = true;
        text.Outline = true;
        text.Billboard = true;
        text.KeepOnScreen = true;
        text.LayoutPriority = 1;
    }
}
