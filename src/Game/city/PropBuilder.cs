/*
 * Turns a level's prop entry into a breakable street object. Build picks a shape method by kind;
 * each returns a main mesh, a footprint and a height, and receives the followers list for its
 * other meshes. The main mesh gets a ModelVisibility holding those followers, footprint and height
 * size the trigger box, and the footprint also spreads the parts heap. The shape methods below
 * parent their followers to the main mesh, so follower positions are offsets from its centre, not
 * from the ground.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.City;

/// <summary>Street objects that break without a gate: cars, benches, trees, lamps, hydrants and the district pieces.</summary>
internal static class PropBuilder
{
    public static EasyDestructableObject Build(Transform group, PropEntry entry, int index)
    {
        // Null when the level names no colour. The DistrictProps shapes receive that null as it
        // is, while the shapes below need a colour and get Muted instead.
        Color? authored = entry.Color is null ? null : Color.FromHex(entry.Color);
        var colour = authored ?? Palette.Muted;
        var go = new GameObject($"{entry.Kind} {index}", group);
        go.Transform.LocalPosition = Shapes.Ground(entry.Position);
        go.Transform.LocalRotation = Shapes.Yaw(entry.Rotation);
        var followers = new List<MeshRenderer>();
        // The shape method fills followers as it runs, so the list is complete only after this
        // switch. A kind without an arm of its own becomes a hydrant.
        var (main, footprint, height) = entry.Kind switch
        {
            PropKinds.Car => Car(go.Transform, colour, followers),
            PropKinds.Tree => Tree(go.Transform, colour, followers),
            PropKinds.Bench => Bench(go.Transform, colour, followers),
            PropKinds.Lamp => Lamp(go.Transform, colour, followers),
            PropKinds.Hedge => DistrictProps.Hedge(go.Transform, authored, followers),
            PropKinds.Flowers => DistrictProps.Flowers(go.Transform, authored, followers),
            PropKinds.Tank => DistrictProps.Tank(go.Transform, authored, followers),
            PropKinds.Crane => DistrictProps.Crane(go.Transform, authored, followers),
            PropKinds.Fountain => DistrictProps.Fountain(go.Transform, authored, followers),
            PropKinds.Container => DistrictProps.Container(go.Transform, authored, followers),
            PropKinds.Stall => DistrictProps.Stall(go.Transform, authored, followers),
            PropKinds.Boat => DistrictProps.Boat(go.Transform, authored, followers),
            _ => Hydrant(go.Transform, colour, followers),
        };
        var visibility = main.GameObject.AddComponent<ModelVisibility>();
        visibility._main = main;
        visibility._followers = followers.ToArray();

        var collider = go.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(footprint.X, height, footprint.Y);
        // Raised by half the height so the box stands on the ground: a car's 1.6 puts the centre
        // at 0.8.
        collider.Center = new Vector3(0f, height / 2f, 0f);

        var prop = go.AddComponent<EasyDestructableObject>();
        prop._mainMesh = main;
        // Without an authored colour the parts take the main mesh's: Muted for a car, but trunk
        // brown for a tree, whose main mesh is the trunk.
        var partColour = authored ?? main.Color;
        // The heap comes back inactive, so the parts stay out of sight while the prop is whole.
        prop._partsParent = PartsHeap.Build(go.Transform, PropKinds.PartCount(entry.Kind), footprint, partColour, Shapes.Shade(partColour, 0.7f), Palette.Muted);
        return prop;
    }

    private static (MeshRenderer, Vector2, float) Car(Transform parent, Color colour, List<MeshRenderer> followers)
    {
        var body = Shapes.Mesh(parent, "Body", MeshKind.Box, new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.7f, 3.6f), colour, shadow: true);
        followers.Add(Shapes.Mesh(body.Transform, "Cabin", MeshKind.Box, new Vector3(0f, 0.6f, -0.2f), new Vector3(1.6f, 0.6f, 1.9f), Shapes.Shade(colour, 0.9f)));
        // Wider than the cabin by 0.05 but lower and shorter, so the glass shows as a band along
        // both sides only.
        followers.Add(Shapes.Mesh(body.Transform, "Glass", MeshKind.Box, new Vector3(0f, 0.62f, -0.2f), new Vector3(1.65f, 0.45f, 1.6f), Color.FromHex("#BDE0FE")));
        for (var i = 0; i < 4; i++)
        {
            // The side alternates with i and the end changes after two: (-0.85, -1.1), (0.85,
            // -1.1), (-0.85, 1.1), (0.85, 1.1).
            var x = i % 2 == 0 ? -0.85f : 0.85f;
            var z = i < 2 ? -1.1f : 1.1f;
            var wheel = Shapes.Mesh(body.Transform, "Wheel", MeshKind.Cylinder, new Vector3(x, -0.3f, z), new Vector3(0.6f, 0.3f, 0.6f), Palette.Ink);
            // A cylinder stands along y; the quarter turn about z lays it along x like an axle,
            // with its 0.3 length as the tyre's width.
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            followers.Add(wheel);
        }

        // The footprint leaves 0.1 around the 1.8 by 3.6 body, so the trigger reaches slightly
        // past the paintwork.
        return (body, new Vector2(2f, 3.8f), 1.6f);
    }

    private static (MeshRenderer, Vector2, float) Tree(Transform parent, Color colour, List<MeshRenderer> followers)
    {
        // The trunk keeps its own brown whatever the entry says; the given colour goes to the
        // leaves.
        var trunk = Shapes.Mesh(parent, "Trunk", MeshKind.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.45f, 1.6f, 0.45f), Color.FromHex("#8D5524"), shadow: true);
        followers.Add(Shapes.Mesh(trunk.Transform, "Crown", MeshKind.Sphere, new Vector3(0f, 1.5f, 0f), new Vector3(2.4f, 2.2f, 2.4f), colour));
        followers.Add(Shapes.Mesh(trunk.Transform, "Top", MeshKind.Sphere, new Vector3(0.3f, 2.5f, 0.2f), new Vector3(1.4f, 1.3f, 1.4f), Shapes.Shade(colour, 1.2f)));
        // The top sphere ends at 0.8 + 2.5 + 0.65 = 3.95, just inside the height of 4. The crown,
        // 2.4 across, overhangs the footprint.
        return (trunk, new Vector2(2f, 2f), 4f);
    }

    private static (MeshRenderer, Vector2, float) Bench(Transform parent, Color colour, List<MeshRenderer> followers)
    {
        var seat = Shapes.Mesh(parent, "Seat", MeshKind.Box, new Vector3(0f, 0.5f, 0f), new Vector3(2f, 0.15f, 0.6f), colour, shadow: true);
        followers.Add(Shapes.Mesh(seat.Transform, "Back", MeshKind.Box, new Vector3(0f, 0.4f, 0.3f), new Vector3(2f, 0.5f, 0.1f), colour));
        // The seat's centre is at 0.5, so a 0.5 leg hung 0.25 below it reaches exactly to the
        // ground.
        followers.Add(Shapes.Mesh(seat.Transform, "Leg", MeshKind.Box, new Vector3(-0.8f, -0.25f, 0f), new Vector3(0.12f, 0.5f, 0.5f), Palette.Ink));
        followers.Add(Shapes.Mesh(seat.Transform, "Leg", MeshKind.Box, new Vector3(0.8f, -0.25f, 0f), new Vector3(0.12f, 0.5f, 0.5f), Palette.Ink));
        return (seat, new Vector2(2.2f, 1f), 1.2f);
    }

    private static (MeshRenderer, Vector2, float) Lamp(Transform parent, Color colour, List<MeshRenderer> followers)
    {
        var pole = Shapes.Mesh(parent, "Pole", MeshKind.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(0.18f, 3.2f, 0.18f), colour, shadow: true);
        var bulb = Shapes.Mesh(pole.Transform, "Bulb", MeshKind.Sphere, new Vector3(0f, 1.7f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Palette.SaucerLight);
        // Drawn without lighting, so the bulb keeps its full colour and looks lit.
        bulb.Unlit = true;
        followers.Add(bulb);
        return (pole, new Vector2(0.8f, 0.8f), 3.6f);
    }

    private static (MeshRenderer, Vector2, float) Hydrant(Transform parent, Color colour, List<MeshRenderer> followers)
    {
        var body = Shapes.Mesh(parent, "Body", MeshKind.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.45f, 0.8f, 0.45f), colour, shadow: true);
        // Centred on the body's top edge at 0.8, so only the upper half shows, as a dome.
        followers.Add(Shapes.Mesh(body.Transform, "Cap", MeshKind.Sphere, new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.35f, 0.5f), Shapes.Shade(colour, 0.8f)));
        return (body, new Vector2(0.9f, 0.9f), 1f);
    }
}
