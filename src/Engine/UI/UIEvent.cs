using ScrapSaucer.Engine.Events;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A list of listeners without arguments. A raise calls the listeners present when it began, in the order they were
/// added; adding or removing during a raise counts from the next raise. A screen that adds its listeners each time it
/// opens allocates nothing once the list has held as many.
/// </summary>
public sealed class UIEvent
{
    private readonly Listeners _listeners = new();

    public bool HasListeners => _listeners.Count > 0;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last added occurrence; removing one that is not there does nothing.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke() => _listeners.Invoke();
}
