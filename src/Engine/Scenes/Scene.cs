using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Scenes;

/// <summary>A loaded set of root objects. A scene runs (its objects get lifecycle calls) once it has been started.</summary>
public sealed class Scene
{
    private readonly List<Transform> _roots = new();

    internal Scene(World world, string name, int order, bool isPersistent)
    {
        World = world;
        Name = name;
        Order = order;
        IsPersistent = isPersistent;
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>The persistent services scene outlives every level scene.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Started: its objects are awake and their live components get calls.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>Being unloaded: objects made now (by OnDisable or OnDestroy) go elsewhere and get no lifecycle calls here.</summary>
    public bool IsStopping { get; internal set; }

    /// <summary>Load order: services first, then each level. Per-frame walks go in this order.</summary>
    internal int Order { get; }

    /// <summary>Set by a builder to take part in the scene's start (injection) and in ticks.</summary>
    public ISceneContext? Context { get; set; }

    public int RootCount => _roots.Count;

    public GameObject GetRoot(int index) => _roots[index].GameObject;

    internal List<Transform> RootTransforms => _roots;

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject.Transform);

    /// <summary>Room for this many more roots, so objects let go of their parents during play allocate nothing.</summary>
    public void EnsureRootCapacity(int more) => _roots.EnsureCapacity(_roots.Count + more);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject.Transform);

    public void GetRootObjects(List<GameObject> results)
    {
        results.Clear();
        for (var i = 0; i < _roots.Count; i++)
        {
            results.Add(_roots[i].GameObject);
        }
    }

    /// <summary>Every object of the scene, active or not, depth first in sibling order.</summary>
    public void GetAllObjects(List<GameObject> results)
    {
        results.Clear();
        for (var i = 0; i < _roots.Count; i++)
        {
            Collect(_roots[i], results);
        }
    }

    public override string ToString() => Name;

    private static void Collect(Transform t, List<GameObject> results)
    {
        results.Add(t.GameObject);
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], results);
        }
    }
}
