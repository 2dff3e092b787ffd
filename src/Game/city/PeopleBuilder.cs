/*
 * Sets up the people of a level. WalkPoints makes one day's group of nodes, and Spawner takes
 * those groups as an array, so they are made first. Spawner adds a HumanSpawner to the root and
 * gives each of its two pools a person from Template, which assembles meshes, agent, trigger and
 * blood burst on an inactive object.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.City;

/// <summary>
/// A level's people: the spawner with the two inactive person templates its pools copy (chunky low-poly townsfolk)
/// and each day's points they walk between.
/// </summary>
internal static class PeopleBuilder
{
    /// <param name="walkPoints">Each day's group of walk points, in day order.</param>
    public static HumanSpawner Spawner(Transform root, PeopleBalance balance, Transform[] walkPoints)
    {
        var spawner = root.GameObject.AddComponent<HumanSpawner>();
        spawner._preloadCount = balance.PreloadCount;
        spawner._manPool._item = Template(root, "Man Template", Color.FromHex("#3A86FF"), Color.FromHex("#2B2D42"), skirt: false, balance.ImmortalDelay);
        spawner._womanPool._item = Template(root, "Woman Template", Color.FromHex("#FF006E"), Color.FromHex("#8338EC"), skirt: true, balance.ImmortalDelay);
        spawner._days = walkPoints;
        return spawner;
    }

    /// <summary>The day's walk points, moved onto the street so people never aim inside a block.</summary>
    public static Transform WalkPoints(Transform root, DayData data, int index, StreetNavMesh streets)
    {
        // The index counts from 0 and the name from 1, so index 0 is named Day 1.
        var group = new GameObject($"Walk Points Day {index + 1}", root);
        for (var i = 0; i < data.WalkPoints.Length; i++)
        {
            // A point already on the street keeps its place; one inside a block moves to the
            // nearest street, and one with no street in reach stays as given.
            Shapes.Node(group.Transform, $"Point {i}", streets.ToStreet(Shapes.Ground(data.WalkPoints[i])));
        }

        return group.Transform;
    }

    public static Human Template(Transform parent, string name, Color shirt, Color legs, bool skirt, float immortalDelay)
    {
        var go = new GameObject(name, parent);
        // Switched off before the components go on, so the template itself takes no part in play.
        go.SetActive(false);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.Speed = 3.5f;
        var collider = go.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        collider.Radius = 0.5f;
        // With radius 0.5 the sphere spans heights 0.3 to 1.3, around the torso.
        collider.Center = new Vector3(0f, 0.8f, 0f);

        // The centre is half the 0.7 height, so either leg shape stands on the ground.
        Shapes.Mesh(go.Transform, "Legs", skirt ? MeshKind.Cone : MeshKind.Box, new Vector3(0f, 0.35f, 0f), skirt ? new Vector3(0.7f, 0.7f, 0.7f) : new Vector3(0.45f, 0.7f, 0.3f), legs);
        Shapes.Mesh(go.Transform, "Body", MeshKind.Capsule, new Vector3(0f, 0.95f, 0f), new Vector3(0.55f, 0.75f, 0.4f), shirt, shadow: true);
        Shapes.Mesh(go.Transform, "Head", MeshKind.Sphere, new Vector3(0f, 1.55f, 0f), new Vector3(0.42f), Palette.Skin);
        Shapes.Mesh(go.Transform, "Hair", MeshKind.Sphere, new Vector3(0f, 1.65f, 0.04f), new Vector3(0.44f, 0.26f, 0.44f), skirt ? Color.FromHex("#6B3E26") : Color.FromHex("#2B2118"));

        var blood = EffectTemplates.Burst(go.Transform, "Splash", Palette.Blood, Palette.Stop, 20, 5f, gravity: -16f, size: 0.25f);
        blood.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // Added once the agent and the burst exist, since both are handed to it here.
        var human = go.AddComponent<Human>();
        human._navMeshAgent = agent;
        human._blood = blood;
        human._immortalDelay = immortalDelay;
        return human;
    }
}
