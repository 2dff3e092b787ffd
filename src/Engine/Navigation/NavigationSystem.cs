using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>The navigation meshes of the loaded scenes, and the agents it moves along their paths after each frame's updates.</summary>
public sealed class NavigationSystem : WorldSystem
{
    private readonly Dictionary<Scene, NavMesh> _meshes = new();

    public NavigationSystem(World world)
        : base(world)
    {
        world.Scenes.SceneUnloaded += scene => _meshes.Remove(scene);
    }

    internal List<NavMeshAgent> Agents { get; } = new();

    public static NavigationSystem Of(World world) => world.GetSystem<NavigationSystem>() ?? world.AddSystem(new NavigationSystem(world));

    /// <summary>Gives a scene its walkable ground; its agents walk on it.</summary>
    public void SetMesh(Scene scene, NavMesh mesh) => _meshes[scene] = mesh;

    /// <summary>The scene's own mesh, else the active scene's, else none.</summary>
    public NavMesh? MeshFor(Scene scene)
    {
        if (_meshes.TryGetValue(scene, out var mesh))
        {
            return mesh;
        }

        var active = World.Scenes.ActiveScene;
        return active is not null && _meshes.TryGetValue(active, out var activeMesh) ? activeMesh : null;
    }

    public override void AfterUpdate(float deltaTime)
    {
        for (var i = 0; i < Agents.Count; i++)
        {
            Agents[i].Advance(deltaTime);
        }
    }
}
