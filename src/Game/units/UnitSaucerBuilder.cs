using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Layout;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Units;

/// <summary>
/// A unit saucer: half the player's size, green with an orange band and one antenna light, with its own magnet, ray
/// and small stack. It is made under its idle point, which escorts the player at its own place in a ring.
/// </summary>
internal static class UnitSaucerBuilder
{
    private const float EscortRadius = 7f;
    private static readonly Color Hull = Color.FromHex("#2EC4B6");
    private static readonly Color Band = Color.FromHex("#FF9F1C");
    private static readonly Color UnitRay = Color.FromHex("#FFD6A5").WithAlpha(0.5f);

    public static UnitSquad Squad(Transform player, Trash trash, BalanceData balance)
    {
        var go = new GameObject("Unit Squad");
        var squad = go.AddComponent<UnitSquad>();
        squad._player = player;
        squad._reach = balance.Units.Reach;
        squad._makeUnit = (s, index) => Build(s, index, trash, balance, reserve: null);
        squad._prebuildUnit = (s, index, reserve) => Build(s, index, trash, balance, reserve);
        squad._placeUnit = Place;
        return squad;
    }

    /// <summary>
    /// Unit number i with its idle point under the squad, started; or, given a reserve holder, under that holder,
    /// switched off, for <see cref="Place"/> to finish when it is due.
    /// </summary>
    public static UFOUnit Build(UnitSquad squad, int index, Trash trash, BalanceData balance, Transform? reserve)
    {
        var units = balance.Units;
        var offset = EscortOffset(index);
        var idle = Shapes.Node(reserve ?? squad.Transform, $"Unit Idle Point {index + 1}", reserve is null ? squad.PlayerPosition + offset : Vector3.Zero);
        var escort = idle.AddComponent<PositionConstraint>();
        escort._target = squad._player;
        escort._offset = offset;
        escort._followYaw = false;

        var root = new GameObject($"Unit Saucer {index + 1}", idle.Transform);
        // Built switched off, so the unit wakes with every reference in place.
        root.SetActive(false);
        root.Transform.Position = new Vector3(idle.Transform.Position.X, 0f, idle.Transform.Position.Z);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.5f;
        agent.Speed = units.MoveSpeed;
        agent.StoppingDistance = 0.3f;

        var model = Shapes.Node(root.Transform, "Model", Vector3.Zero);
        BuildHull(model.Transform);
        var appear = EffectTemplates.Burst(model.Transform, "Appear Burst", Hull, Band, 24, 5f, gravity: -6f, size: 0.3f);
        appear.PlayOnEnable = true;

        var holder = Shapes.Node(root.Transform, "Magnet Holder", Vector3.Zero);
        var magnetObject = Shapes.Node(holder.Transform, "Magnet", Vector3.Zero);
        var trigger = magnetObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.4f, 10f, 2.4f);
        trigger.Center = new Vector3(0f, -4.6f, 0f);
        var ray = SaucerBuilder.BuildRay(magnetObject.Transform, balance.FireRay, units.FlyHeight, 1.8f, UnitRay);
        var firstFly = Shapes.Node(magnetObject.Transform, "First Fly Point", new Vector3(0f, -0.4f, 0f));

        var stack = Shapes.Node(root.Transform, "Part Stack", Vector3.Zero);
        var follow = stack.AddComponent<PositionConstraint>();
        follow._target = model.Transform;
        follow._followYaw = false;
        var swirl = Shapes.Node(stack.Transform, "Swirl", Vector3.Zero);
        swirl.AddComponent<Spinner>()._degreesPerSecond = -90f;
        var ring = Shapes.Node(swirl.Transform, "Ring", new Vector3(0f, -0.7f, 0f));
        var layout = ring.AddComponent<LayoutGroup3D>();
        layout.Kind = LayoutKind.Circle;
        layout.Radius = 1.5f;
        for (var s = 0; s < units.StackSlots; s++)
        {
            Shapes.Node(ring.Transform, $"Slot {s}", Vector3.Zero);
        }

        var magnet = magnetObject.AddComponent<Magnet>();
        magnet._collectDelay = balance.Player.CollectDelay;
        magnet._particleScale = 0.5f;
        magnet._fireRay = ray;
        magnet._firstFlyPoint = firstFly.Transform;
        magnet._partsStacker._transform = stack.Transform;
        magnet._partsStacker._stacks = [layout];

        var unit = root.AddComponent<UFOUnit>();
        unit._magnetStrength = units.MagnetStrength;
        unit._moveSpeed = units.MoveSpeed;
        unit._capacity = units.FlyHeight;
        unit._ufoRotator._rotatable = model.Transform;
        unit._model = model.Transform;
        unit._magnet = magnet;
        unit._navMeshAgent = agent;
        unit._trash = trash;
        unit._work = new UnitWork(squad, index);
        unit.PrepareStates();
        if (reserve is null)
        {
            root.SetActive(true);
        }

        return unit;
    }

    /// <summary>Puts a prebuilt unit where <see cref="Build"/> would have made it at this moment, and starts it.</summary>
    public static void Place(UnitSquad squad, int index, UFOUnit unit)
    {
        var root = unit.GameObject;
        var idle = root.Transform.Parent!;
        // Walked, listed and parented as a unit built now would be.
        idle.GameObject.TakeAsNew();
        idle.SetParent(squad.Transform, worldPositionStays: false);
        idle.LocalPosition = squad.PlayerPosition + EscortOffset(index);
        root.Transform.Position = new Vector3(idle.Position.X, 0f, idle.Position.Z);
        root.SetActive(true);
    }

    // Escort places go round the player, the first ones on either side of it.
    private static Vector3 EscortOffset(int index)
    {
        var angle = index * 2.4f;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (EscortRadius + index % 3 * 1.5f);
    }

    private static void BuildHull(Transform model)
    {
        Shapes.Mesh(model, "Hull", MeshKind.Sphere, Vector3.Zero, new Vector3(2.3f, 0.6f, 2.3f), Hull, shadow: true);
        Shapes.Mesh(model, "Band", MeshKind.Cylinder, Vector3.Zero, new Vector3(2.4f, 0.16f, 2.4f), Band);
        Shapes.Mesh(model, "Dome", MeshKind.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.8f, 1f), Palette.Paper);
        Shapes.Mesh(model, "Antenna", MeshKind.Cylinder, new Vector3(0f, 0.85f, 0f), new Vector3(0.08f, 0.5f, 0.08f), Palette.SaucerRim);
        var tip = Shapes.Mesh(model, "Tip", MeshKind.Sphere, new Vector3(0f, 1.15f, 0f), new Vector3(0.26f), Band);
        tip.Unlit = true;
        tip.GameObject.AddComponent<Spinner>()._bobHeight = 0.06f;
    }
}
