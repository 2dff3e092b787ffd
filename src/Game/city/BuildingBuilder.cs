using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.City;

/// <summary>A building: a lit block with windows, a roof and a door, its heap of parts, and a lock sign when it asks for strength.</summary>
internal static class BuildingBuilder
{
    public static Building Build(Transform group, BuildingEntry entry, int index, int parts, int strength)
    {
        var body = Color.FromHex(entry.Color);
        var roofColour = Color.FromHex(entry.RoofColor);
        var size = new Vector3(entry.Size[0], entry.Size[1], entry.Size[2]);
        var go = new GameObject($"Building {index}", group);
        go.Transform.LocalPosition = Shapes.Ground(entry.Position);
        go.Transform.LocalRotation = Shapes.Yaw(entry.Rotation);

        var collider = go.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = size + new Vector3(0.6f, 0f, 0.6f);
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);

        var footprint = entry.FootprintPoints();
        MeshRenderer main;
        Vector3 doorAt;
        if (footprint is null)
        {
            main = Shapes.Mesh(go.Transform, "Model", MeshKind.Box, new Vector3(0f, size.Y / 2f, 0f), size, body, shadow: true);
            var followers = new List<MeshRenderer>();
            Decorate(main.Transform, size, entry, body, roofColour, followers);
            var visibility = main.GameObject.AddComponent<ModelVisibility>();
            visibility._main = main;
            visibility._followers = followers.ToArray();
            doorAt = new Vector3(0f, 0f, -size.Z / 2f - 0.8f);
        }
        else
        {
            main = FootprintBody(go.Transform, footprint, new Vector2(entry.Position[0], entry.Position[1]), size.Y, body, roofColour, out doorAt);
            // Drawn clear, it only casts the soft blob a box building of the same box would, and goes with the body.
            var shadow = Shapes.Mesh(go.Transform, "Shadow", MeshKind.Box, new Vector3(0f, size.Y / 2f, 0f), size, Color.Clear, shadow: true);
            var visibility = main.GameObject.AddComponent<ModelVisibility>();
            visibility._main = main;
            visibility._followers = [shadow];
        }

        var building = go.AddComponent<Building>();
        building._mainMesh = main;
        building._partsParent = PartsHeap.Build(go.Transform, parts, new Vector2(size.X, size.Z), body, Shapes.Shade(body, 0.7f), roofColour);
        building._activeStrength = strength;
        var door = Shapes.Node(go.Transform, "Door", doorAt);
        building._humanSpawnPoint = door.Transform;
        if (strength > 0)
        {
            building._lockUI = LockSign(go.Transform, size.Y + 3f);
        }

        return building;
    }

    // One mesh of its own, colours in its corners, so the renderer stays white; the door stands off the longest wall.
    private static MeshRenderer FootprintBody(Transform building, Vector2[] footprint, Vector2 centre, float height, Color body, Color roof, out Vector3 doorAt)
    {
        var local = new Vector2[footprint.Length];
        for (var i = 0; i < local.Length; i++)
        {
            local[i] = footprint[i] - centre;
        }

        var (outline, doorWall) = FootprintModel.Prepare(local);
        var renderer = Shapes.Mesh(building, "Model", MeshKind.Box, Vector3.Zero, Vector3.One, Color.White);
        renderer.Custom = FootprintModel.Build(outline, doorWall, height, body, roof);
        var wallMiddle = (outline[doorWall] + outline[(doorWall + 1) % outline.Length]) / 2f + FootprintModel.Outward(outline, doorWall) * 0.8f;
        doorAt = new Vector3(wallMiddle.X, 0f, wallMiddle.Y);
        return renderer;
    }

    private static void Decorate(Transform model, Vector3 size, BuildingEntry entry, Color body, Color roof, List<MeshRenderer> followers)
    {
        var half = size / 2f;
        if (entry.Pitched)
        {
            // Ridge along the front, so the gables face the sides and the slope faces the street.
            var rise = entry.RoofRise;
            var pitch = Shapes.Mesh(model, "Roof", MeshKind.Wedge, new Vector3(0f, half.Y + rise / 2f, 0f), new Vector3(size.Z + 0.5f, rise, size.X + 0.5f), roof);
            pitch.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            followers.Add(pitch);
            followers.Add(Shapes.Mesh(model, "Chimney", MeshKind.Box, new Vector3(size.X * 0.28f, half.Y + rise * 0.45f, size.Z * 0.18f), new Vector3(0.55f, rise * 0.8f, 0.55f), Shapes.Shade(body, 0.6f)));
        }
        else
        {
            // Slab and rooftop box stay within the roof rise, under the saucer's hull.
            followers.Add(Shapes.Mesh(model, "Roof", MeshKind.Box, new Vector3(0f, half.Y + 0.15f, 0f), new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), roof));
            var box = size.Y > 6f
                ? new Vector3(size.X * 0.35f, 0.45f, size.Z * 0.3f)
                : new Vector3(0.6f, 0.45f, 0.6f);
            followers.Add(Shapes.Mesh(model, "Roof Box", MeshKind.Box, new Vector3(size.X * 0.2f, half.Y + 0.52f, -size.Z * 0.1f), box, Shapes.Shade(roof, 0.8f)));
        }

        var window = Color.FromHex("#BDE0FE");
        var floors = Math.Max(1, (int)(size.Y / 2.2f));
        var perSide = Math.Max(1, (int)(size.X / 1.8f));
        for (var f = 0; f < floors; f++)
        {
            var y = -half.Y + 1.4f + f * (size.Y - 1.6f) / floors;
            for (var w = 0; w < perSide; w++)
            {
                var x = (w - (perSide - 1) * 0.5f) * (size.X / perSide);
                followers.Add(Shapes.Mesh(model, "Window", MeshKind.Box, new Vector3(x, y, -half.Z - 0.03f), new Vector3(0.8f, 0.9f, 0.06f), window));
                followers.Add(Shapes.Mesh(model, "Window", MeshKind.Box, new Vector3(x, y, half.Z + 0.03f), new Vector3(0.8f, 0.9f, 0.06f), window));
            }
        }

        followers.Add(Shapes.Mesh(model, "Door", MeshKind.Box, new Vector3(0f, -half.Y + 0.7f, -half.Z - 0.05f), new Vector3(1.1f, 1.4f, 0.08f), Shapes.Shade(roof, 0.6f)));
        followers.Add(Shapes.Mesh(model, "Base", MeshKind.Box, new Vector3(0f, -half.Y + 0.15f, 0f), new Vector3(size.X + 0.2f, 0.3f, size.Z + 0.2f), Shapes.Shade(body, 0.75f)));
    }

    private static LockUI LockSign(Transform building, float height)
    {
        var sign = new GameObject("Lock Sign", building);
        sign.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var plate = sign.AddComponent<SpriteRenderer>();
        plate.Shape = ImageShape.RoundedRectangle;
        plate.Color = Palette.PlateBlue;
        plate.Size = new Vector2(9.4f, 3.4f);
        plate.CornerRadius = 0.35f;
        plate.Sprite = "lock";
        plate.Billboard = true;
        LockIcon(sign.Transform);
        var label = new GameObject("Text", sign.Transform);
        // The sign faces back along the building's z: local -x is the viewer's right, so the text sits right of the lock,
        // and local +z is towards the viewer, so the text and the lock draw over their plate.
        label.Transform.LocalPosition = new Vector3(-1f, 0f, 0.08f);
        var text = label.AddComponent<TextRenderer3D>();
        text.FontSize = 0.95f;
        // Between the plate's edge and the lock, whatever the number's width.
        text.MaxWidth = 6.6f;
        text.Bold = true;
        text.Outline = true;
        text.Color = Palette.Accent;
        text.Billboard = true;
        var lockUI = sign.AddComponent<LockUI>();
        lockUI._text = text;
        lockUI._spriteRenderer = plate;
        lockUI._unlockSprite = "unlock";
        // The confetti hangs off the building, not the sign: the sign shrinks away while the pieces still fly.
        var confetti = EffectTemplates.Confetti(building, "Unlock Confetti", 60);
        confetti.Transform.LocalPosition = new Vector3(0f, height, 0f);
        LockFeedbacks.Author(lockUI, confetti);
        return lockUI;
    }

    /// <summary>A padlock drawn from two sprites: the shackle ring above a rounded body.</summary>
    private static void LockIcon(Transform sign)
    {
        var shackle = new GameObject("Lock Shackle", sign);
        shackle.Transform.LocalPosition = new Vector3(3.3f, 0.45f, 0.05f);
        var ring = shackle.AddComponent<SpriteRenderer>();
        ring.Shape = ImageShape.Ring;
        ring.Size = new Vector2(1.1f, 1.3f);
        ring.RingThickness = 0.24f;
        ring.Color = Palette.Accent;
        ring.Billboard = true;
        var body = new GameObject("Lock Body", sign);
        body.Transform.LocalPosition = new Vector3(3.3f, -0.35f, 0.06f);
        var box = body.AddComponent<SpriteRenderer>();
        box.Shape = ImageShape.RoundedRectangle;
        box.Size = new Vector2(1.5f, 1.2f);
        box.CornerRadius = 0.2f;
        box.Color = Palette.Accent;
        box.Billboard = true;
    }
}
