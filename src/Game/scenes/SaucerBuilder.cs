using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Scenes;

/// <summary>The player's saucer: hull and dome, the magnet with its ray and trigger, and the swirling stack of slots under it.</summary>
internal static class SaucerBuilder
{
    public const string PlayerTag = "Player";
    private const int CapacityGroups = 14;

    public static UFOPlayer Build(Vector3 start, BalanceData balance)
    {
        var player = balance.Player;
        var root = new GameObject("Player Saucer");
        root.Transform.Position = start;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.8f;
        agent.Speed = player.MoveSpeed;

        var model = Shapes.Node(root.Transform, "Model", new Vector3(0f, player.HeightFly, 0f));
        var skins = model.AddComponent<Skins.SkinSetter>();
        skins._skins = SaucerSkinsBuilder.Build(model.Transform);
        skins._onSetSkin = EffectTemplates.Burst(model.Transform, "Skin Burst", Palette.Accent, Palette.SaucerDome, 48, 9f, gravity: -4f, size: 0.5f);

        var holder = Shapes.Node(root.Transform, "Magnet Holder", new Vector3(0f, player.HeightFly, 0f));
        var magnetObject = Shapes.Node(holder.Transform, "Magnet", Vector3.Zero);
        magnetObject.Tag = PlayerTag;
        var trigger = magnetObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(3.2f, 14f, 3.2f);
        trigger.Center = new Vector3(0f, -6.5f, 0f);

        // The beam must reach the ground from the highest height an upgrade can lift the saucer to.
        var highest = player.HeightFly;
        foreach (var level in balance.Upgrades.HeightFly)
        {
            highest = MathF.Max(highest, level.Value);
        }

        var column = BuildReachRing(root.Transform, trigger.Size.X, player.HeightFly);
        var fireRay = BuildRay(magnetObject.Transform, balance.FireRay, highest);
        var firstFly = Shapes.Node(magnetObject.Transform, "First Fly Point", new Vector3(0f, -0.6f, 0f));

        var stack = Shapes.Node(root.Transform, "Part Stack", new Vector3(0f, player.HeightFly, 0f));
        var follow = stack.AddComponent<PositionConstraint>();
        follow._target = model.Transform;
        follow._followYaw = false;
        var swirl = Shapes.Node(stack.Transform, "Swirl", Vector3.Zero);
        swirl.AddComponent<Spinner>()._degreesPerSecond = 70f;
        var groups = new LayoutGroup3D[CapacityGroups];
        var points = new GameObject[CapacityGroups];
        for (var i = 0; i < CapacityGroups; i++)
        {
            // Rings wider than the hull, so the haul shows around the saucer from the camera above.
            var ring = Shapes.Node(swirl.Transform, $"Ring {i}", new Vector3(0f, -0.9f - i * 0.3f, 0f));
            var layout = ring.AddComponent<LayoutGroup3D>();
            layout.Kind = LayoutKind.Circle;
            layout.Radius = 2.5f + i * 0.22f;
            layout.StartAngle = i * 36f;
            for (var s = 0; s < player.StackSlots; s++)
            {
                Shapes.Node(ring.Transform, $"Slot {s}", Vector3.Zero).SetActive(false);
            }

            groups[i] = layout;
            points[i] = ring;
        }

        var magnet = magnetObject.AddComponent<Magnet>();
        magnet._collectDelay = player.CollectDelay;
        magnet._particleScale = 0.75f;
        magnet._fireRay = fireRay;
        magnet._firstFlyPoint = firstFly.Transform;
        magnet._partsStacker._transform = stack.Transform;
        magnet._partsStacker._stacks = groups;

        var ufo = root.AddComponent<UFOPlayer>();
        ufo._playerMagnetStrength = player.MagnetStrength;
        ufo._playerMoveSpeed = player.MoveSpeed;
        ufo._playerCapacity = player.Capacity;
        ufo._playerHeightFly = player.HeightFly;
        ufo._speedUpgrade = EffectTemplates.Burst(model.Transform, "Speed Burst", Palette.BarFill, Palette.Paper, 30, 6f, gravity: 0f);
        ufo._strengthUpgrade = EffectTemplates.Burst(model.Transform, "Strength Burst", Palette.Stop, Palette.Accent, 30, 6f, gravity: 0f);
        ufo._capacityUpgrade = EffectTemplates.Burst(model.Transform, "Capacity Burst", Palette.Go, Palette.Paper, 30, 6f, gravity: 0f);
        ufo._navMeshAgent = agent;
        ufo._model = model.Transform;
        ufo._magnet = magnet;
        ufo._ufoRotator._rotatable = model.Transform;
        ufo._capacitySetter._points = points;
        var gauge = BuildHoldGauge(root, ufo, magnet, player.HeightFly);
        // The craft from its ring up to the count over its dome: the labels of the places make way for it.
        var keepOut = root.AddComponent<LabelKeepOut>();
        keepOut.Radius = 3f;
        keepOut.Top = gauge._label.Transform;
        keepOut.Priority = gauge._label.LayoutPriority;
        var follower = root.AddComponent<FlyHeightFollower>();
        follower._model = model.Transform;
        follower._column = column;
        follower._label = gauge._label.Transform;
        return ufo;
    }

    /// <summary>The hold's fill over the dome, where the eye already is.</summary>
    private static HoldGauge BuildHoldGauge(GameObject root, UFOPlayer ufo, Magnet magnet, float height)
    {
        var labelObject = Shapes.Node(root.Transform, "Hold Gauge", new Vector3(0f, height + 2.6f, 0f));
        var label = labelObject.AddComponent<TextRenderer3D>();
        label.FontSize = 0.8f;
        label.Bold = true;
        label.Outline = true;
        label.Billboard = true;
        label.Color = Palette.Paper;
        // Over the craft, where the eye is: the other labels make way for it.
        label.LayoutPriority = 2;
        var gauge = root.AddComponent<HoldGauge>();
        gauge._magnet = magnet;
        gauge._player = ufo;
        gauge._label = label;
        gauge._color = Palette.Paper;
        gauge._fullColor = Palette.Stop;
        return gauge;
    }

    /// <summary>
    /// The magnet's reach drawn where it works, on the ground: a bright pulsing ring round the trigger's footprint, a
    /// faint disc inside and a pale column up to the hull, so the craft and its reach read as one thing.
    /// </summary>
    private static MeshRenderer BuildReachRing(Transform root, float reach, float height)
    {
        // Just above the pads of the trash and the plate, so the ring shows over them too.
        var reachObject = Shapes.Node(root, "Magnet Reach", new Vector3(0f, 0.3f, 0f));
        var ringObject = Shapes.Node(reachObject.Transform, "Ring", Vector3.Zero);
        ringObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var ring = ringObject.AddComponent<SpriteRenderer>();
        ring.Shape = ImageShape.Ring;
        ring.Size = new Vector2(reach + 0.6f, reach + 0.6f);
        ring.RingThickness = 0.35f;
        ring.Color = Palette.Reach;
        var disc = Shapes.Mesh(reachObject.Transform, "Disc", MeshKind.Cylinder, Vector3.Zero, new Vector3(reach + 0.3f, 0.02f, reach + 0.3f), Palette.Reach.WithAlpha(0.22f));
        disc.Unlit = true;
        var column = Shapes.Mesh(reachObject.Transform, "Column", MeshKind.Cylinder, new Vector3(0f, height / 2f - 0.4f, 0f), new Vector3(reach * 0.55f, height - 0.8f, reach * 0.55f), Palette.Reach.WithAlpha(0.1f));
        column.Unlit = true;
        var pulse = reachObject.AddComponent<Flicker>();
        pulse._speed = 3f;
        pulse._scaleSwing = 0.05f;
        pulse._alphaSwing = 0.35f;
        pulse._renderers = [disc];
        pulse._sprites = [ring];
        return column;
    }

    internal static FireRay BuildRay(Transform magnet, FireRayBalance balance, float height, float width = 3.2f, Color? colour = null)
    {
        var beam = Shapes.Node(magnet, "Ray", Vector3.Zero);
        var outer = Shapes.AddMesh(beam, MeshKind.Cone, new Vector3(width, 1f, width), colour ?? Palette.Ray, new Vector3(0f, -0.5f, 0f));
        outer.Unlit = true;
        var core = Shapes.Mesh(beam.Transform, "Core", MeshKind.Cylinder, new Vector3(0f, -0.5f, 0f), new Vector3(width * 0.22f, 1f, width * 0.22f), Palette.Paper.WithAlpha(0.5f));
        core.Unlit = true;
        var ray = magnet.GameObject.AddComponent<FireRay>();
        ray._rayTransform = beam.Transform;
        ray._fireRayData = new FireRayData
        {
            ActiveTime = balance.ActiveTime,
            ShowRayDuration = balance.ShowRayDuration,
            HideRayDuration = balance.HideRayDuration,
            StartScale = new Vector3(1f, height, 1f),
        };
        return ray;
    }
}
