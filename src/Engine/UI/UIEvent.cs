namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A list of listeners without arguments. A raise calls the listeners present when it began, in the order they were
/// added; adding or removing during a raise counts from the next raise.
/// </summary>
public sealed class UIEvent
{
    private Action? _listeners;

    public bool HasListeners => _listeners is not null;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners += listener;
    }

    /// <summary>Removes the last added occurrence; removing one that is not there does nothing.</summary>
    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke()
    {
        // Delegates are immutable, so this local is the snapshot of the raise.
        var listeners = _listeners;
        listeners?.Invoke();
    }
}
