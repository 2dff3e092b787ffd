/*
 * Builds the upgrade plate as a root object with the trigger and UpgradePlate on it, and child
 * nodes for the pad, rings and sign. When the saucer enters, UpgradePlate starts the filler, which
 * works on an Image gauge, and a mirror component links that gauge to the ring drawn in the world.
 * A full gauge makes the plate open the upgrade canvas. The caller must still pass a CanvasSetter
 * to Construct, since opening the screen goes through it.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>A level's upgrade plate: a spinning pad, the gauge ring that fills while the saucer stands on it, and its sign.</summary>
internal static class UpgradePlateBuilder
{
    public static UpgradePlate Build(Vector3 position)
    {
        var go = new GameObject("Upgrade Plate");
        go.Transform.Position = position;
        // Spin and scaling act on this node alone, so its siblings, the rings and the sign, keep
        // still, as does the collider on the root.
        var visual = Shapes.Node(go.Transform, "Visual", Vector3.Zero);
        Shapes.Mesh(visual.Transform, "Base", MeshKind.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(5.5f, 0.16f, 5.5f), Palette.PlateBlue);
        Shapes.Mesh(visual.Transform, "Top", MeshKind.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(4.6f, 0.06f, 4.6f), Palette.PlateShade);
        Shapes.Mesh(visual.Transform, "Arrow", MeshKind.Cone, new Vector3(0f, 1.2f, 0f), new Vector3(1f, 1.2f, 1f), Palette.Accent).Unlit = true;
        visual.AddComponent<Spinner>()._degreesPerSecond = 40f;

        // The gauge's empty track, so the ring to fill shows before the saucer arrives.
        var track = Shapes.Node(go.Transform, "Ring Track", new Vector3(0f, 0.24f, 0f));
        // A sprite stands upright in its XY plane; the quarter turn about X lays it flat on the
        // pad.
        track.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var trackRing = track.AddComponent<SpriteRenderer>();
        trackRing.Shape = ImageShape.Ring;
        trackRing.Size = new Vector2(5.2f, 5.2f);
        trackRing.RingThickness = 0.45f;
        trackRing.Color = Palette.PlateRing.WithAlpha(0.3f);
        ZoneMarkers.GroundRing(go.Transform, 6.2f, 0.05f, Palette.Accent);

        // The ring has the track's size but sits 0.01 higher, so the two do not share a plane and
        // the filled part covers the track.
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
        // The filler takes Images, not sprites, hence the separate gauge with the same fill method
        // and the same empty start.
        filler._images = [gauge];
        var mirror = ringObject.AddComponent<SpriteFillMirror>();
        mirror._source = gauge;
        mirror._target = ring;

        var collider = go.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(StructureZones.PlateSide, 26f, StructureZones.PlateSide);
        // Half of the height 26, so the trigger reaches from the plate's base up to 26 and catches
        // a saucer in the air.
        collider.Center = new Vector3(0f, 13f, 0f);
        var plate = go.AddComponent<UpgradePlate>();
        plate._playerTag = SaucerBuilder.PlayerTag;
        // UpgradePlate subscribes to this filler in OnEnable, so it must be set before the plate
        // is first enabled.
        plate._timedImageFiller = filler;
        plate._scaleAnimation = new ScaleAnimation { _rectTransform = visual.Transform, _startScale = Vector3.One, _endScale = new Vector3(1.15f), _duration = 0.2f };
        ZoneMarkers.Sign(go.Transform, "UPGRADE", new Vector3(0f, 3.2f, 0f), Palette.Accent);
        return plate;
    }
}
