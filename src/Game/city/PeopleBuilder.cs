using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.City;

/// <summary>The two inactive person templates that the level's pools copy: chunky low-poly townsfolk.</summary>
internal static class PeopleBuilder
{
    public static Human Template(Transform parent, string name, Color shirt, Color legs, bool skirt, float immortalDelay)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.Speed = 3.5f;
        var collider = go.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        collider.Radius = 0.5f;
        collider.Center = new Vector3(0f, 0.8f, 0f);

        Shapes.Mesh(go.Transform, "Legs", skirt ? MeshKind.Cone : MeshKind.Box, new Vector3(0f, 0.35f, 0f), skirt ? new Vector3(0.7f, 0.7f, 0.7f) : new Vector3(0.45f, 0.7f, 0.3f), legs);
        Shapes.Mesh(go.Transform, "Body", MeshKind.Capsule, new Vector3(0f, 0.95f, 0f), new Vector3(0.55f, 0.75f, 0.4f), shirt, shadow: true);
        Shapes.Mesh(go.Transform, "Head", MeshKind.Sphere, new Vector3(0f, 1.55f, 0f), new Vector3(0.42f), Palette.Skin);
        Shapes.Mesh(go.Transform, "Hair", MeshKind.Sphere, new Vector3(0f, 1.65f, 0.04f), new Vector3(0.44f, 0.26f, 0.44f), skirt ? Color.FromHex("#6B3E26") : Color.FromHex("#2B2118"));

        var blood = EffectTemplates.Burst(go.Transform, "Splash", Palette.Blood, Palette.Stop, 20, 5f, gravity: -16f, size: 0.25f);
        blood.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var human = go.AddComponent<Human>();
        human._navMeshAgent = agent;
        human._blood = blood;
        human._immortalDelay = immortalDelay;
        return human;
    }
}
