using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Layout;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Skins;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Player;

/// <summary>The player's saucer: hull and dome, the magnet with its ray and trigger, and the swirling stack of slots under it.</summary>
internal static class SaucerBuilder
{
    public const string PlayerTag = "Player";
    private const int CapacityGroups = 14;
    private const float StackRadius = 1.15f;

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
        trigger.Size = new Vector3(2f * StructureZones.MagnetHalfSide, 14f, 2f * StructureZones.MagnetHalfSide);
        trigger.Center = new Vector3(0f, -6.5f, 0f);

        // The beam must reach the ground from the highest height an upgrade can lift the saucer to.
        var highest = player.HeightFly;
        foreach (var level in balance.Upgrades.HeightFly)
        {
            highest = MathF.Max(highest, level.Value);
        }

        BuildReachRing(root.Transform, trigger.Size.X);
        // The beam hangs from the drawn hull and is turned down the line of sight onto the ground point.
        var beamAim = Shapes.Node(root.Transform, "Ray Aim", new Vector3(0f, player.HeightFly, 0f));
        var fireRay = BuildRay(magnetObject.Transform, balance.FireRay, highest, width: 4.6f, beamParent: beamAim.Transform);
        var firstFly = Shapes.Node(model.Transform, "First Fly Point", new Vector3(0f, -0.6f, 0f));
        var (stack, groups, points) = BuildStack(root.Transform, model.Transform, player.HeightFly, player.StackSlots);
        var column = stack.AddComponent<StackColumn>();
        column._model = model.Transform;
        column._rings = Array.ConvertAll(points, ring => ring.Transform);

        var magnet = magnetObject.AddComponent<Magnet>();
        magnet._collectDelay = player.CollectDelay;
        magnet._particleScale = 0.9f;
        magnet._fireRay = fireRay;
        magnet._firstFlyPoint = firstFly.Transform;
        magnet._partsStacker._transform = stack.Transform;
        magnet._partsStacker._stacks = groups;

        var ufo = root.AddComponent<UFOPlayer>();
        column._player = ufo;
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
        var sight = root.AddComponent<SightLineHull>();
        sight._model = model.Transform;
        sight._beam = beamAim.Transform;
        sight._beamLength = highest;
        // The craft from its ring up to the count over its dome: the labels of the places make way for it.
        var keepOut = root.AddComponent<LabelKeepOut>();
        keepOut.Radius = 3f;
        keepOut.Top = gauge._label.Transform;
        keepOut.Priority = gauge._label.LayoutPriority;
        var follower = root.AddComponent<FlyHeightFollower>();
        follower._model = model.Transform;
        follower._label = gauge._label.Transform;
        // The ring on the ground is the saucer's shadow: a blob under the hull, drawn off the line of sight, would lie.
        var hullRenderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(hullRenderers, includeInactive: true);
        foreach (var renderer in hullRenderers)
        {
            renderer.CastsShadowBlob = false;
        }

        return ufo;
    }

    /// <summary>
    /// The stack hangs under the hull as a column of small rings that fills from the top down, part by part; the
    /// column spaces its rings (see <see cref="StackColumn"/>).
    /// </summary>
    private static (GameObject Stack, LayoutGroup3D[] Groups, GameObject[] Points) BuildStack(Transform root, Transform model, float height, int slots)
    {
        var stack = Shapes.Node(root, "Part Stack", new Vector3(0f, height, 0f));
        var follow = stack.AddComponent<PositionConstraint>();
        follow._target = model;
        follow._followYaw = false;
        var swirl = Shapes.Node(stack.Transform, "Swirl", Vector3.Zero);
        swirl.AddComponent<Spinner>()._degreesPerSecond = 45f;
        var groups = new LayoutGroup3D[CapacityGroups];
        var points = new GameObject[CapacityGroups];
        for (var i = 0; i < CapacityGroups; i++)
        {
            var ring = Shapes.Node(swirl.Transform, $"Ring {i}", Vector3.Zero);
            var layout = ring.AddComponent<LayoutGroup3D>();
            layout.Kind = LayoutKind.Circle;
            layout.Radius = StackRadius;
            // Each ring turned half a place from the one above, so the parts interlock like bricks.
            layout.StartAngle = i * 180f / MathF.Max(1, slots);
            for (var s = 0; s < slots; s++)
            {
                Shapes.Node(ring.Transform, $"Slot {s}", Vector3.Zero).SetActive(false);
            }

            groups[i] = layout;
            points[i] = ring;
        }

        return (stack, groups, points);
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
    /// The magnet's reach drawn where it works, on the ground: a bright pulsing ring round the trigger's footprint and
    /// a faint disc inside. Seen from the camera it lies behind the hull, peeking out round its rim.
    /// </summary>
    private static void BuildReachRing(Transform root, float reach)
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
        // A soft shadow a little wider than the hull, so the ground point shows round the rim from the camera above.
        var shadow = Shapes.Mesh(reachObject.Transform, "Shadow", MeshKind.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(6.6f, 0.02f, 6.6f), Palette.Ink.WithAlpha(0.25f));
        shadow.Unlit = true;
        var disc = Shapes.Mesh(reachObject.Transform, "Disc", MeshKind.Cylinder, Vector3.Zero, new Vector3(reach + 0.3f, 0.02f, reach + 0.3f), Palette.Reach.WithAlpha(0.22f));
        disc.Unlit = true;
        var pulse = reachObject.AddComponent<Flicker>();
        pulse._speed = 3f;
        pulse._scaleSwing = 0.05f;
        pulse._alphaSwing = 0.35f;
        pulse._renderers = [disc];
        pulse._sprites = [ring];
    }

    internal static FireRay BuildRay(Transform magnet, FireRayBalance balance, float height, float width = 3.2f, Color? colour = null, Transform? beamParent = null)
    {
        var beam = Shapes.Node(beamParent ?? magnet, "Ray", Vector3.Zero);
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
