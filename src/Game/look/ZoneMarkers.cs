using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Look;

/// <summary>
/// What makes the level's zones read as places to fly to: a pulsing ring on the ground the size of the zone's
/// trigger, and for the collector a spinning suction funnel where the parts go in.
/// </summary>
internal static class ZoneMarkers
{
    /// <summary>A glowing ring and a faint disc, both the trigger's width across, lying on the ground.</summary>
    public static void GroundRing(Transform zone, float width, float height, Color colour)
    {
        var marker = Shapes.Node(zone, "Zone Marker", new Vector3(0f, height, 0f));
        var ringObject = Shapes.Node(marker.Transform, "Zone Ring", Vector3.Zero);
        ringObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var ring = ringObject.AddComponent<SpriteRenderer>();
        ring.Shape = ImageShape.Ring;
        ring.Size = new Vector2(width, width);
        ring.RingThickness = 0.4f;
        ring.Color = colour;
        var disc = Shapes.Mesh(marker.Transform, "Zone Disc", MeshKind.Cylinder, Vector3.Zero, new Vector3(width - 0.2f, 0.02f, width - 0.2f), colour.WithAlpha(0.18f));
        disc.Unlit = true;
        var pulse = marker.AddComponent<Flicker>();
        pulse._speed = 2.4f;
        pulse._scaleSwing = 0.03f;
        pulse._alphaSwing = 0.45f;
        pulse._renderers = [disc];
        pulse._sprites = [ring];
    }

    /// <summary>
    /// The collector's funnel, in place of a plain ball: an open cone of light with rings spinning into it. It lives on
    /// the object the collector grows while a saucer unloads, so it opens only then.
    /// </summary>
    public static void Funnel(GameObject sphere)
    {
        var vortex = Shapes.Node(sphere.Transform, "Vortex", Vector3.Zero);
        vortex.AddComponent<Spinner>()._degreesPerSecond = 260f;
        var cone = Shapes.Mesh(vortex.Transform, "Funnel", MeshKind.Cone, new Vector3(0f, 0.1f, 0f), new Vector3(1.3f, 1f, 1.3f), Palette.Go.WithAlpha(0.28f));
        cone.Unlit = true;
        cone.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        var colours = new[] { Palette.Go, Palette.Accent, Palette.Paper };
        for (var i = 0; i < 3; i++)
        {
            var ringObject = Shapes.Node(vortex.Transform, "Funnel Ring", new Vector3(0f, -0.3f + i * 0.3f, 0f));
            ringObject.Transform.LocalEulerAngles = new Vector3(90f, i * 40f, 0f);
            var ring = ringObject.AddComponent<SpriteRenderer>();
            ring.Shape = ImageShape.Ring;
            var diameter = 0.55f + i * 0.4f;
            ring.Size = new Vector2(diameter, diameter * 0.92f);
            ring.RingThickness = 0.07f;
            ring.Color = colours[i].WithAlpha(0.85f);
        }
    }

    /// <summary>A zone's floating sign: a bold caption that faces the camera and stays on screen.</summary>
    public static void Sign(Transform parent, string caption, Vector3 position, Color colour)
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
