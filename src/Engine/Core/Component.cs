namespace ScrapSaucer.Engine.Core;

/// <summary>
/// A part of a <see cref="GameObject"/>. A destroyed component stays a valid reference but reports
/// <see cref="IsDestroyed"/>, and lookups skip it.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    public bool Exists => !IsDestroyed;

    /// <summary>Creation order within the world: the tie-break of every per-frame walk.</summary>
    internal long Sequence { get; set; }

    internal void Attach(GameObject gameObject, long sequence)
    {
        _gameObject = gameObject;
        Sequence = sequence;
        AfterAttached();
    }

    /// <summary>Runs once the component belongs to its object, before any field is authored or copied.</summary>
    private protected virtual void AfterAttached()
    {
    }

    /// <summary>Runs on a copy once its fields hold the template's values, before it first comes alive.</summary>
    private protected virtual void AfterCopied()
    {
    }

    internal void NotifyCopied() => AfterCopied();

    /// <summary>Runs once, when the component is marked destroyed.</summary>
    private protected virtual void AfterDestroyed()
    {
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        AfterDestroyed();
    }

    /// <summary>True when the reference is set and the component has not been destroyed.</summary>
    public static bool IsAlive(Component? component) => component is not null && !component.IsDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren(results, includeInactive);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
