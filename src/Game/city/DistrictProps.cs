/*
 * Builds each prop from primitive meshes in the same way: one main mesh hangs from the given
 * parent, and the remaining pieces hang from the main mesh, so their offsets count from its centre
 * and not from the ground. Those pieces go into the caller's followers list, while the main mesh
 * is only returned and is the one piece that asks for a shadow. Footprint and height are written
 * by hand rather than measured, so resizing a piece means revisiting them too. The methods share
 * nothing but the fixed colours and don't depend on one another.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.City;

/// <summary>
/// The street objects that give a district its character: hedges and flower beds, tanks, cranes and containers,
/// fountains and market stalls. Each returns its main mesh, its ground footprint and its height.
/// </summary>
internal static class DistrictProps
{
    /// <summary>
    /// Leaf, Steel and Stone are only fallbacks for a null colour argument; Soil and Water stay the
    /// same whatever colour the caller passes.
    /// </summary>
    private static readonly Color Leaf = Color.FromHex("#2D9C4A");
    private static readonly Color Soil = Color.FromHex("#8D5524");
    private static readonly Color Stone = Color.FromHex("#E8E1D5");
    private static readonly Color Water = Color.FromHex("#4CC9F0");
    private static readonly Color Steel = Color.FromHex("#E9ECEF");

    /// <summary>
    /// The crown is centred on the box's upper face, 0.55 + 0.55 = 1.1, and is 0.1 wider and
    /// deeper, so it overhangs the sides. Its shade is computed from the chosen leaf colour, so a
    /// recoloured hedge keeps its two tones.
    /// </summary>
    public static (MeshRenderer, Vector2, float) Hedge(Transform parent, Color? colour, List<MeshRenderer> followers)
    {
        var leaf = colour ?? Leaf;
        var body = Shapes.Mesh(parent, "Hedge", MeshKind.Box, new Vector3(0f, 0.55f, 0f), new Vector3(2.8f, 1.1f, 0.9f), leaf, shadow: true);
        followers.Add(Shapes.Mesh(body.Transform, "Top", MeshKind.Capsule, new Vector3(0f, 0.55f, 0f), new Vector3(2.9f, 0.5f, 1f), Shapes.Shade(leaf, 1.2f)));
        return (body, new Vector2(3f, 1.1f), 1.4f);
    }

    /// <summary>
    /// The colour argument reaches only the two outer blooms; the bed is always Soil and the middle
    /// bloom always the accent.
    /// </summary>
    public static (MeshRenderer, Vector2, float) Flowers(Transform parent, Color? colour, List<MeshRenderer> followers)
    {
        var bloom = colour ?? Color.FromHex("#FF4D8D");
        var bed = Shapes.Mesh(parent, "Bed", MeshKind.Box, new Vector3(0f, 0.15f, 0f), new Vector3(1.6f, 0.3f, 1f), Soil, shadow: true);
        for (var i = 0; i < 3; i++)
        {
            // For i = 0, 1, 2 this gives x = -0.5, 0, 0.5, while the z term gives -0.1, 0.1, -0.1,
            // so the blooms zigzag instead of standing in a line.
            var x = (i - 1) * 0.5f;
            followers.Add(Shapes.Mesh(bed.Transform, "Bloom", MeshKind.Sphere, new Vector3(x, 0.35f, (i % 2) * 0.2f - 0.1f), new Vector3(0.55f), i == 1 ? Palette.Accent : bloom));
        }

        return (bed, new Vector2(1.6f, 1.1f), 0.9f);
    }

    /// <summary>
    /// The body is centred at 1.8 and 3.6 tall, so it stands on the ground and the dome, another
    /// 1.8 up, is centred on its top edge at 3.6. The band is 0.1 wider than the shell; at equal
    /// width their surfaces would coincide and flicker.
    /// </summary>
    public static (MeshRenderer, Vector2, float) Tank(Transform parent, Color? colour, List<MeshRenderer> followers)
    {
        var shell = colour ?? Steel;
        var body = Shapes.Mesh(parent, "Tank", MeshKind.Cylinder, new Vector3(0f, 1.8f, 0f), new Vector3(4f, 3.6f, 4f), shell, shadow: true);
        followers.Add(Shapes.Mesh(body.Transform, "Dome", MeshKind.Sphere, new Vector3(0f, 1.8f, 0f), new Vector3(4f, 1.2f, 4f), Shapes.Shade(shell, 0.92f)));
        followers.Add(Shapes.Mesh(body.Transform, "Band", MeshKind.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(4.1f, 0.35f, 4.1f), Palette.Stop));
        followers.Add(Shapes.Mesh(body.Transform, "Ladder", MeshKind.Box, new Vector3(0f, 0f, -2.05f), new Vector3(0.4f, 3.6f, 0.12f), Palette.Ink));
        return (body, new Vector2(4.2f, 4.2f), 4.4f);
    }

    /// <summary>
    /// Heights add to the tower's centre at 3.1: the jib lies at 6.2, and the cable at 4.9 spans
    /// 3.7 to 6.1, reaching into the jib above and the hook (3.4 to 3.8) below. Moving the jib
    /// means moving the cable, hook and weight with it.
    /// </summary>
    public static (MeshRenderer, Vector2, float) Crane(Transform parent, Color? colour, List<MeshRenderer> followers)
    {
        var paint = colour ?? Palette.Accent;
        var tower = Shapes.Mesh(parent, "Tower", MeshKind.Box, new Vector3(0f, 3.1f, 0f), new Vector3(0.6f, 5.8f, 0.6f), paint, shadow: true);
        followers.Add(Shapes.Mesh(tower.Transform, "Foot", MeshKind.Box, new Vector3(0f, -2.8f, 0f), new Vector3(1.6f, 0.4f, 1.6f), Palette.Ink));
        followers.Add(Shapes.Mesh(tower.Transform, "Cab", MeshKind.Box, new Vector3(0.55f, 2.3f, 0f), new Vector3(0.8f, 0.8f, 0.8f), Shapes.Shade(paint, 0.75f)));
        followers.Add(Shapes.Mesh(tower.Transform, "Jib", MeshKind.Box, new Vector3(0.4f, 3.1f, 0f), new Vector3(5.2f, 0.4f, 0.5f), paint));
        followers.Add(Shapes.Mesh(tower.Transform, "Weight", MeshKind.Box, new Vector3(-1.8f, 2.7f, 0f), new Vector3(0.9f, 0.7f, 0.9f), Palette.Muted));
        followers.Add(Shapes.Mesh(tower.Transform, "Cable", MeshKind.Box, new Vector3(2.7f, 1.8f, 0f), new Vector3(0.06f, 2.4f, 0.06f), Palette.Ink));
        followers.Add(Shapes.Mesh(tower.Transform, "Hook", MeshKind.Box, new Vector3(2.7f, 0.5f, 0f), new Vector3(0.5f, 0.4f, 0.5f), Palette.Stop));
        return (tower, new Vector2(5.2f, 1.6f), 6.6f);
    }

    public static (MeshRenderer, Vector2, float) Fountain(Transform parent, Color? colour, List<MeshRenderer> followers)
    {
        var stone = colour ?? Stone;
        var basin = Shapes.Mesh(parent, "Basin", MeshKind.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(4.2f, 0.6f, 4.2f), stone, shadow: true);
        // Centred on the basin's rim at 0.6 and 0.08 thick, the water shows 0.04 above the stone;
        // any lower and the solid basin would hide it.
        followers.Add(Shapes.Mesh(basin.Transform, "Pool", MeshKind.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(3.6f, 0.08f, 3.6f), Water));
        followers.Add(Shapes.Mesh(basin.Transform, "Pillar", MeshKind.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 1.6f, 0.6f), Shapes.Shade(stone, 0.9f)));
        followers.Add(Shapes.Mesh(basin.Transform, "Bowl", MeshKind.Cylinder, new Vector3(0f, 1.7f, 0f), new Vector3(1.7f, 0.25f, 1.7f), stone));
        // Held in a variable because Unlit has to be set on the mesh after it is made.
        var spray = Shapes.Mesh(basin.Transform, "Spray", MeshKind.Sphere, new Vector3(0f, 2.1f, 0f), new Vector3(0.9f, 1.1f, 0.9f), Water.WithAlpha(0.85f));
        spray.Unlit = true;
        followers.Add(spray);
        return (basin, new Vector2(4.2f, 4.2f), 2.6f);
    }

    public static (MeshRenderer, Vector2, float) Container(Transform parent, Color? colour, List<MeshRenderer> followers)
    {
        var paint = colour ?? Color.FromHex("#E76F51");
        var box = Shapes.Mesh(parent, "Container", MeshKind.Box, new Vector3(0f, 1.3f, 0f), new Vector3(2.6f, 2.6f, 6f), paint, shadow: true);
        for (var i = 0; i < 3; i++)
        {
            // Ribs sit at z = -2, 0 and 2. Being 2.7 wide against the box's 2.6, they stand out
            // 0.05 on each side, and at 2.5 tall they stay below the roof.
            followers.Add(Shapes.Mesh(box.Transform, "Rib", MeshKind.Box, new Vector3(0f, 0f, (i - 1) * 2f), new Vector3(2.7f, 2.5f, 0.15f), Shapes.Shade(paint, 0.78f)));
        }

        followers.Add(Shapes.Mesh(box.Transform, "Doors", MeshKind.Box, new Vector3(0f, 0f, -3.02f), new Vector3(2.3f, 2.3f, 0.06f), Shapes.Shade(paint, 0.65f)));
        return (box, new Vector2(2.6f, 6f), 2.6f);
    }

    /// <summary>
    /// The colour argument paints the awning, not the returned main mesh: the counter keeps its
    /// fixed brown.
    /// </summary>
    public static (MeshRenderer, Vector2, float) Stall(Transform parent, Color? colour, List<MeshRenderer> followers)
    {
        var awning = colour ?? Palette.Stop;
        var counter = Shapes.Mesh(parent, "Counter", MeshKind.Box, new Vector3(0f, 0.5f, 0f), new Vector3(2.6f, 1f, 1.4f), Color.FromHex("#C68B59"), shadow: true);
        followers.Add(Shapes.Mesh(counter.Transform, "Goods", MeshKind.Box, new Vector3(0f, 0.6f, 0f), new Vector3(2.2f, 0.2f, 1f), Palette.Accent));
        followers.Add(Shapes.Mesh(counter.Transform, "Post", MeshKind.Box, new Vector3(-1.2f, 0.9f, 0.6f), new Vector3(0.12f, 1.8f, 0.12f), Palette.Paper));
        followers.Add(Shapes.Mesh(counter.Transform, "Post", MeshKind.Box, new Vector3(1.2f, 0.9f, 0.6f), new Vector3(0.12f, 1.8f, 0.12f), Palette.Paper));
        var roof = Shapes.Mesh(counter.Transform, "Awning", MeshKind.Wedge, new Vector3(0f, 2.1f, 0f), new Vector3(1.9f, 0.7f, 3f), awning);
        // The quarter turn swaps the wedge's x and z, so its size of 1.9 by 3 covers 3 across the
        // counter and 1.9 in depth. The stripe below, 3.05 by 1.95, isn't turned and so edges the
        // awning by 0.025 all round.
        roof.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        followers.Add(roof);
        followers.Add(Shapes.Mesh(counter.Transform, "Stripe", MeshKind.Box, new Vector3(0f, 1.78f, 0f), new Vector3(3.05f, 0.12f, 1.95f), Palette.Paper));
        return (counter, new Vector2(3f, 1.8f), 2.8f);
    }

    /// <summary>A small work boat: a hull with a pointed bow, a white cabin and a mast, rocking on the swell.</summary>
    public static (MeshRenderer, Vector2, float) Boat(Transform parent, Color? colour, List<MeshRenderer> followers)
    {
        var paint = colour ?? Color.FromHex("#E63946");
        // Shifted back by 0.4 to leave room for the bow: the hull covers z from -2.5 to 1.7 and
        // the bow's point reaches about 2.8, within the 5.6 long footprint.
        var hull = Shapes.Mesh(parent, "Hull", MeshKind.Box, new Vector3(0f, 0.45f, -0.4f), new Vector3(2.2f, 0.8f, 4.2f), paint, shadow: true);
        // A box turned on its corner makes the bow's point.
        var bow = Shapes.Mesh(hull.Transform, "Bow", MeshKind.Box, new Vector3(0f, 0f, 2.1f), new Vector3(1.56f, 0.8f, 1.56f), paint);
        // A square of side 1.56 has a diagonal of about 2.2, the hull's width, so once turned its
        // side corners meet the hull's edges. Change the hull's width and this side must change
        // with it.
        bow.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        followers.Add(bow);
        followers.Add(Shapes.Mesh(hull.Transform, "Waterline", MeshKind.Box, new Vector3(0f, -0.3f, 0f), new Vector3(2.26f, 0.18f, 4.26f), Palette.Ink));
        followers.Add(Shapes.Mesh(hull.Transform, "Deck", MeshKind.Box, new Vector3(0f, 0.42f, 0.9f), new Vector3(1.5f, 0.06f, 2.4f), Color.FromHex("#C68B59")));
        followers.Add(Shapes.Mesh(hull.Transform, "Cabin", MeshKind.Box, new Vector3(0f, 0.95f, -0.9f), new Vector3(1.5f, 1.1f, 1.7f), Palette.Paper));
        // Slightly larger than the cabin in width and depth, so one box shows as a band of glass
        // on all four sides.
        followers.Add(Shapes.Mesh(hull.Transform, "Windows", MeshKind.Box, new Vector3(0f, 1.1f, -0.9f), new Vector3(1.55f, 0.3f, 1.75f), Color.FromHex("#1D3557")));
        followers.Add(Shapes.Mesh(hull.Transform, "Cabin Roof", MeshKind.Box, new Vector3(0f, 1.55f, -0.9f), new Vector3(1.7f, 0.1f, 1.9f), paint));
        followers.Add(Shapes.Mesh(hull.Transform, "Mast", MeshKind.Cylinder, new Vector3(0f, 1.9f, 0.9f), new Vector3(0.12f, 2.8f, 0.12f), Palette.Ink));
        followers.Add(Shapes.Mesh(hull.Transform, "Flag", MeshKind.Box, new Vector3(0.3f, 3.1f, 0.9f), new Vector3(0.6f, 0.35f, 0.04f), Palette.Accent));
        var bobbing = hull.GameObject.AddComponent<Bobbing>();
        // The phase comes from where the parent stands, so boats in different places generally
        // rock out of step and a given place always gives the same phase: x = 10, z = 20 gives 3.7
        // + 2.2 = 5.9. The parent must therefore be in position before this call.
        bobbing._phase = parent.Position.X * 0.37f + parent.Position.Z * 0.11f;
        return (hull, new Vector2(2.4f, 5.6f), 3.4f);
    }
}
