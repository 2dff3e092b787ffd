/*
 * Builds the five saucer models under one parent, each on its own node that starts inactive. The
 * position in the returned array is the skin's numeric value, which SkinSetter uses as an index
 * when it switches one model on and the others off. The same index picks the name and main colours
 * from SkinLooks, so the order here, there and in UFOSkins has to stay the same. Each look is put
 * together from primitive meshes, with small bulbs placed by Lights or, on the wedge, along its
 * edges.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Skins;

/// <summary>
/// The player saucer's five looks, each its own model with its own lights, told apart by outline as well as colour:
/// the classic disc, a tall dome, a ringed ball, a flat wedge and a spiky ball. The hull's centre stays where the
/// beam and the stack expect it.
/// </summary>
internal static class SaucerSkinsBuilder
{
    /// <summary>
    /// The array order is the contract with SkinSetter: the model for value 3 has to be the fourth
    /// entry. Swapping two lines here would show the wrong model for both skins.
    /// </summary>
    public static GameObject[] Build(Transform model)
    {
        return
        [
            Classic(Look(model, 0)),
            TallDome(Look(model, 1)),
            Ringed(Look(model, 2)),
            Wedge(Look(model, 3)),
            Spiky(Look(model, 4)),
        ];
    }

    /// <summary>
    /// Makes the node a look is built on and switches it off, so no model shows until SkinSetter
    /// activates one. An index beyond the names throws here, before any mesh is made.
    /// </summary>
    private static Transform Look(Transform model, int index)
    {
        var look = Shapes.Node(model, "Skin " + SkinLooks.Names[index], Vector3.Zero);
        look.SetActive(false);
        return look.Transform;
    }

    /// <summary>
    /// The hull is centred on the look's origin; rim, belly and dome are offset from it in y alone,
    /// so the disc stays symmetric while its bulbs circle it.
    /// </summary>
    private static GameObject Classic(Transform look)
    {
        Shapes.Mesh(look, "Hull", MeshKind.Sphere, Vector3.Zero, new Vector3(4.2f, 0.9f, 4.2f), SkinLooks.Hulls[0], shadow: true);
        Shapes.Mesh(look, "Rim", MeshKind.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(4.5f, 0.22f, 4.5f), Palette.SaucerRim);
        Shapes.Mesh(look, "Belly", MeshKind.Cylinder, new Vector3(0f, -0.45f, 0f), new Vector3(1.6f, 0.3f, 1.6f), Palette.SaucerRim);
        Shapes.Mesh(look, "Dome", MeshKind.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(1.9f, 1.5f, 1.9f), SkinLooks.Trims[0]);
        Lights(look, 8, 2.05f, 0.02f, 0.32f, Palette.SaucerLight, Palette.Stop, 120f);
        return look.GameObject;
    }

    private static GameObject TallDome(Transform look)
    {
        Shapes.Mesh(look, "Hull", MeshKind.Cylinder, Vector3.Zero, new Vector3(3.8f, 0.45f, 3.8f), SkinLooks.Hulls[1], shadow: true);
        // The half turn about x points the cone downwards, so the skirt narrows away from the
        // hull.
        Shapes.Mesh(look, "Skirt", MeshKind.Cone, new Vector3(0f, -0.45f, 0f), new Vector3(3.2f, 0.5f, 3.2f), Shapes.Shade(SkinLooks.Hulls[1], 0.75f)).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Shapes.Mesh(look, "Dome", MeshKind.Sphere, new Vector3(0f, 1.2f, 0f), new Vector3(2.9f, 3.3f, 2.9f), SkinLooks.Trims[1]);
        // Set forward and to one side of the dome's centre and left unlit, so the highlight keeps
        // its brightness whatever the scene's light does.
        Shapes.Mesh(look, "Shine", MeshKind.Sphere, new Vector3(-0.55f, 1.9f, -0.45f), new Vector3(0.6f, 0.9f, 0.6f), Palette.Paper.WithAlpha(0.8f)).Unlit = true;
        Shapes.Mesh(look, "Collar", MeshKind.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(3f, 0.3f, 3f), Palette.Paper);
        Shapes.Mesh(look, "Antenna", MeshKind.Cylinder, new Vector3(0f, 3.05f, 0f), new Vector3(0.12f, 0.6f, 0.12f), Palette.SaucerRim);
        Shapes.Mesh(look, "Tip", MeshKind.Sphere, new Vector3(0f, 3.4f, 0f), new Vector3(0.42f), Palette.Stop).Unlit = true;
        // Six bulbs, an even count, so the two colours alternate all the way round without two
        // alike meeting.
        Lights(look, 6, 1.75f, 0.05f, 0.36f, Palette.Paper, Color.FromHex("#FF4D9D"), 90f);
        return look.GameObject;
    }

    private static GameObject Ringed(Transform look)
    {
        // The ball sits a little high, so its underside and the ring's low side clear the highest roofs at the lowest flight.
        Shapes.Mesh(look, "Hull", MeshKind.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(2.6f, 2.1f, 2.6f), SkinLooks.Hulls[2], shadow: true);
        Shapes.Mesh(look, "Band", MeshKind.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(2.7f, 0.3f, 2.7f), Shapes.Shade(SkinLooks.Hulls[2], 0.7f));
        // Tilt and spin need separate nodes: the Spinner turns the inner one, while the outer one
        // holds the 7 degree lean. On a single node the spin would work on the same rotation that
        // carries the lean.
        var tilt = Shapes.Node(look, "Ring Tilt", new Vector3(0f, 0.55f, 0f));
        tilt.Transform.LocalEulerAngles = new Vector3(7f, 0f, 0f);
        var ring = Shapes.Node(tilt.Transform, "Ring", Vector3.Zero);
        ring.AddComponent<Spinner>()._degreesPerSecond = -60f;
        Shapes.Mesh(ring.Transform, "Outer", MeshKind.Torus, Vector3.Zero, new Vector3(5.4f, 1.2f, 5.4f), SkinLooks.Trims[2]);
        // Spin is 0 because these bulbs hang on the ring node and already turn with it; a Spinner
        // of their own would make them slide along the ring.
        Lights(ring.Transform, 10, 2.35f, 0.2f, 0.3f, Palette.Paper, SkinLooks.Trims[2], 0f);
        Shapes.Mesh(look, "Window", MeshKind.Sphere, new Vector3(0f, 1.2f, 0f), new Vector3(1.2f, 0.7f, 1.2f), Palette.SaucerDome);
        return look.GameObject;
    }

    private static GameObject Wedge(Transform look)
    {
        // A box turned half a right angle inside a node stretched along z: a diamond twice as long as it is wide.
        var stretch = Shapes.Node(look, "Stretch", Vector3.Zero);
        // The stretch sits on the parent because a node's own scale applies before its rotation:
        // scaling the turned box itself would give a longer rectangle, not a diamond.
        stretch.Transform.LocalScale = new Vector3(1f, 1f, 1.7f);
        var body = Shapes.Mesh(stretch.Transform, "Hull", MeshKind.Box, Vector3.Zero, new Vector3(3.1f, 0.45f, 3.1f), SkinLooks.Hulls[3], shadow: true);
        body.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        // Shares the stretched node and the 45 degree turn with the hull, so its edges stay
        // parallel to the hull's. Cockpit, fins and bulbs hang on the look instead and keep their
        // proportions.
        var deck = Shapes.Mesh(stretch.Transform, "Deck", MeshKind.Box, new Vector3(0f, 0.3f, 0f), new Vector3(2.2f, 0.25f, 2.2f), Shapes.Shade(SkinLooks.Hulls[3], 0.7f));
        deck.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        Shapes.Mesh(look, "Cockpit", MeshKind.Capsule, new Vector3(0f, 0.55f, 0.9f), new Vector3(1.1f, 0.8f, 1.1f), SkinLooks.Trims[3]).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // A negative turn about z tips the top towards +x, and this fin stands at negative x, so
        // it leans inwards; the right fin mirrors it.
        Shapes.Mesh(look, "Fin Left", MeshKind.Box, new Vector3(-0.8f, 0.75f, -1.9f), new Vector3(0.15f, 1.1f, 1.1f), SkinLooks.Trims[3]).Transform.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        Shapes.Mesh(look, "Fin Right", MeshKind.Box, new Vector3(0.8f, 0.75f, -1.9f), new Vector3(0.15f, 1.1f, 1.1f), SkinLooks.Trims[3]).Transform.LocalEulerAngles = new Vector3(0f, 0f, 18f);
        // Lights along the four edges, nose and tail brighter.
        var lights = Shapes.Node(look, "Lights", Vector3.Zero);
        for (var i = 0; i < 8; i++)
        {
            // Four bulbs go on each side, at t = 0.125, 0.375, 0.625 and 0.875 of the way from
            // nose to tail. None lands on a corner, so the two sides never put bulbs on the same
            // spot.
            var t = (i % 4 + 0.5f) / 4f;
            var side = i < 4 ? 1f : -1f;
            // The corners follow from the hull: half the diagonal of a 3.1 square is about 2.19,
            // giving the wing's 2.2, and 2.19 × 1.7 is about 3.7 for nose and tail. Change the
            // hull's size or stretch and these must follow.
            var front = new Vector3(0f, 0.05f, 3.7f);
            var wing = new Vector3(side * 2.2f, 0.05f, 0f);
            // The first half of t runs nose to wing, the second wing to tail, each rescaled to
            // 0..1. For i = 1, t is 0.375 and the blend 0.75, which puts the bulb at x = 1.65, z =
            // 0.925.
            var position = i % 4 < 2 ? Vector3.Lerp(front, wing, t * 2f) : Vector3.Lerp(wing, new Vector3(0f, 0.05f, -3.7f), (t - 0.5f) * 2f);
            Bulb(lights.Transform, position, 0.3f, i % 2 == 0 ? Palette.Accent : Palette.Paper);
        }

        return look.GameObject;
    }

    private static GameObject Spiky(Transform look)
    {
        Shapes.Mesh(look, "Hull", MeshKind.Sphere, Vector3.Zero, new Vector3(3.3f, 1.5f, 3.3f), SkinLooks.Hulls[4], shadow: true);
        Shapes.Mesh(look, "Dome", MeshKind.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 1.2f, 1.5f), SkinLooks.Trims[4]);
        var spikes = Shapes.Node(look, "Spikes", Vector3.Zero);
        spikes.AddComponent<Spinner>()._degreesPerSecond = 45f;
        // Nine spikes 40 degrees apart fill the full 360, the last at 320.
        for (var i = 0; i < 9; i++)
        {
            var yaw = i * 40f;
            // A cone points up; turned a right angle about z it points along +x, then the yaw spreads them round.
            var holder = Shapes.Node(spikes.Transform, "Spike", Vector3.Zero);
            // The yaw is on a holder at the centre, so it swings the cone's 2.1 offset and its
            // direction together and each spike points straight out.
            holder.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            var spike = Shapes.Mesh(holder.Transform, "Cone", MeshKind.Cone, new Vector3(2.1f, 0f, 0f), new Vector3(0.6f, 1.4f, 0.6f), Color.FromHex("#C8B6FF"));
            spike.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        }

        Shapes.Mesh(look, "Top Spike", MeshKind.Cone, new Vector3(0f, 1.6f, 0f), new Vector3(0.5f, 1.1f, 0.5f), Color.FromHex("#C8B6FF"));
        // Nine bulbs is an odd count, so the first and last, which are neighbours, share a colour.
        // The negative spin runs against the spikes' 45.
        Lights(look, 9, 1.45f, 0.45f, 0.28f, SkinLooks.Trims[4], Palette.Paper, -150f);
        return look.GameObject;
    }

    /// <summary>
    /// Spreads count bulbs evenly on a level circle round the parent's origin, even ones in the
    /// first colour and odd ones in the second. They share one node, so a single Spinner turns the
    /// whole set.
    /// </summary>
    private static void Lights(Transform parent, int count, float radius, float height, float size, Color first, Color second, float spin)
    {
        var lights = Shapes.Node(parent, "Lights", Vector3.Zero);
        // Zero means no Spinner at all, for a parent that moves by itself.
        if (spin != 0f)
        {
            lights.AddComponent<Spinner>()._degreesPerSecond = spin;
        }

        for (var i = 0; i < count; i++)
        {
            // The cast keeps the fraction; whole-number division would give 0 for every bulb and
            // pile them on one spot. With 8 bulbs, i = 2 gives a quarter turn: x = 0, z = radius.
            var angle = i / (float)count * MathF.Tau;
            Bulb(lights.Transform, new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius), size, i % 2 == 0 ? first : second);
        }
    }

    /// <summary>
    /// Unlit, so a bulb shows its full colour even on the saucer's shaded side.
    /// </summary>
    private static void Bulb(Transform parent, Vector3 position, float size, Color color)
    {
        Shapes.Mesh(parent, "Light", MeshKind.Sphere, position, new Vector3(size), color).Unlit = true;
    }
}
