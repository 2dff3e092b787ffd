using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>The navigation meshes of the loaded scenes, and the agents it moves along their paths after each frame's updates.</summary>
public sealed class NavigationSystem : WorldSystem
{
    private readonly Dictionary<Scene, NavMesh> _meshes = new();
    private readonly Dictionary<object, object> _built = new(ReferenceEqualityComparer.Instance);

    internal NavigationSystem(World world)
        : base(world)
    {
        world.Scenes.SceneUnloaded += scene => _meshes.Remove(scene);
    }

    // Room for a busy level's people and saucers up front: an agent switched on in play must not grow the list.
    internal List<NavMeshAgent> Agents { get; } = new(512);

    /// <summary>
    /// What <paramref name="build"/> made for <paramref name="source"/> the first time this world asked, made again never:
    /// a level's mesh depends only on its data and is never changed, so loading the level again reuses it. Kept per
    /// world, so worlds on other threads never share a mesh's search buffers.
    /// </summary>
    public T Reuse<T>(object source, Func<T> build) where T : class
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(build);
        if (_built.TryGetValue(source, out var known) && known is T reused)
        {
            return reused;
        }

        var made = build();
        _built[source] = made;
        return made;
    }

    /// <summary>
    /// Search work one frame may spend on a mesh's path requests (about a millisecond); past it a search carries on in
    /// the next frames. Above what the busiest frame of a shipped level asks, so there every path is planned at once.
    /// </summary>
    public const int DefaultPathBudget = 3000;

    /// <summary>Gives a scene its walkable ground; its agents walk on it, their path requests within the frame budget.</summary>
    public void SetMesh(Scene scene, NavMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.PathBudgetPerFrame == int.MaxValue)
        {
            mesh.PathBudgetPerFrame = DefaultPathBudget;
        }

        _meshes[scene] = mesh;
    }

    /// <summary>Each mesh's requests get the new frame's budget before any update asks for more.</summary>
    public override void DeliverInput()
    {
        var frame = World.Time.FrameCount;
        foreach (var mesh in _meshes.Values)
        {
            mesh.BeginPathFrame(frame);
        }
    }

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
