using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Core;

/// <summary>
/// A named, tagged node of a scene with a transform and components. <see cref="ActiveInHierarchy"/> is its own flag
/// and every ancestor's. A destroyed object stays a valid reference, reports <see cref="IsDestroyed"/> and is skipped
/// by lookups.
/// </summary>
public sealed class GameObject
{
    public const string UntaggedTag = "Untagged";
    public const string MainCameraTag = "MainCamera";

    private readonly List<Component> _components;
    private bool _activeSelf = true;

    /// <summary>Creates an object in the scene being built, else the active scene of the current world.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool isUi = false)
        : this(parent?.GameObject.Scene ?? World.Current.Scenes.SceneForNewObjects(), name, parent, isUi)
    {
    }

    public GameObject(Scene scene, string name, Transform? parent = null, bool isUi = false)
        : this(scene, name, parent, isUi, componentCapacity: 4)
    {
    }

    /// <summary>A copy knows how many components it will hold, so its list is made at that size once.</summary>
    internal GameObject(Scene scene, string name, Transform? parent, bool isUi, int componentCapacity)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _components = new List<Component>(Math.Max(1, componentCapacity));
        Name = name;
        Scene = scene;
        Transform = isUi ? new RectTransform() : new Transform();
        Transform.Attach(this, scene.World.NextSequence());
        _components.Add(Transform);
        ActiveInHierarchy = parent?.GameObject.ActiveInHierarchy ?? true;
        if (parent is null)
        {
            scene.AddRoot(this);
        }
        else
        {
            Transform.SetParentAfterCreation(parent);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = UntaggedTag;

    public int Layer { get; set; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public Scene Scene { get; private set; }

    public World World => Scene.World;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    public bool Exists => !IsDestroyed;

    internal bool IsMarkedForDestroy { get; set; }

    internal bool IsBeingDestroyed { get; set; }

    internal List<Component> Components => _components;

    public static bool IsAlive(GameObject? gameObject) => gameObject is not null && !gameObject.IsDestroyed;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made elsewhere (for example with constructor arguments).</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform)
        {
            throw new InvalidOperationException($"'{Name}' already has its transform.");
        }

        component.Attach(this, World.NextSequence());
        _components.Add(component);
        World.OnComponentMade(component);
        if (component is Behaviour behaviour)
        {
            behaviour.Hooks = HookMaskCache.For(behaviour.GetType());
            World.Lifecycle.OnComponentAdded(behaviour);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy)
            {
                continue;
            }

            var found = go.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Depth first from this object, in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>Activates or deactivates this object; its live components are told at once when its scene runs.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        World.Lifecycle.OnActiveSelfChanged(this);
    }

    public void Destroy() => World.Destroy(this);

    /// <summary>A copy of <paramref name="original"/> and its subtree under <paramref name="parent"/> (null: scene root).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        return ObjectCloner.Clone(original, parent);
    }

    /// <summary>A copy placed at a world position and rotation before any of its components comes alive.</summary>
    public static T Instantiate<T>(T original, Transform? parent, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = ObjectCloner.Clone(original.GameObject, parent, (position, rotation));
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The copy of '{original.Name}' lacks its {typeof(T).Name}.");
    }

    /// <summary>
    /// A copy left inactive, so none of its components has come alive: it does so on its first SetActive(true), as a
    /// fresh copy made at that moment would. Pools made up front use it.
    /// </summary>
    public static T InstantiateInactive<T>(T original, Transform? parent) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = ObjectCloner.Clone(original.GameObject, parent, comeAlive: false);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The copy of '{original.Name}' lacks its {typeof(T).Name}.");
    }

    /// <summary>
    /// Hands out a copy made by <see cref="InstantiateInactive{T}"/> that has never been active as though it were made
    /// now: it takes its place after everything made so far in every walk, trigger pass and query by type.
    /// </summary>
    public void TakeAsNew() => World.RenumberAsNew(this);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = ObjectCloner.Clone(original.GameObject, parent);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The copy of '{original.Name}' lacks its {typeof(T).Name}.");
    }

    internal void SetActiveSilently(bool value)
    {
        _activeSelf = value;
        RecomputeActiveInHierarchy();
    }

    public override string ToString() => Name;

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Recomputes the cached hierarchy flag of this subtree; returns whether this object's flag changed.</summary>
    internal bool RecomputeActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var value = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        var changed = value != ActiveInHierarchy;
        ActiveInHierarchy = value;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RecomputeActiveInHierarchy();
        }

        return changed;
    }

    internal void OnParentChanged() => World.Lifecycle.OnParentChanged(this);

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.MoveToScene(scene);
        }
    }
}
