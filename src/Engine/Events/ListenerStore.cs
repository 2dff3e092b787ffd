namespace ScrapSaucer.Engine.Events;

/// <summary>
/// The listeners of one event in the order they were added, without the new delegate that each += of a multicast
/// delegate makes: subscribing in OnEnable must not allocate once the array is big enough. A raise walks the listeners
/// present when it began; a change during a raise copies the array first, so it counts from the next raise.
/// </summary>
public abstract class ListenerStore<TDelegate>
    where TDelegate : Delegate
{
    private TDelegate[] _items = [];
    private int _count;
    // Raises walking the current array; a change while any is under way moves to a copy.
    private int _walkers;

    public int Count => _count;

    public void Add(TDelegate? listener)
    {
        if (listener is null)
        {
            return;
        }

        if (_count == _items.Length || _walkers > 0)
        {
            var larger = new TDelegate[_count == _items.Length ? Math.Max(4, _count * 2) : _items.Length];
            Array.Copy(_items, larger, _count);
            _items = larger;
            _walkers = 0;
        }

        _items[_count++] = listener;
    }

    /// <summary>Removes the last added occurrence, as -= on a delegate does; one that is not there does nothing.</summary>
    public void Remove(TDelegate? listener)
    {
        if (listener is null)
        {
            return;
        }

        for (var i = _count - 1; i >= 0; i--)
        {
            if (!_items[i].Equals(listener))
            {
                continue;
            }

            if (_walkers > 0)
            {
                _items = (TDelegate[])_items.Clone();
                _walkers = 0;
            }

            Array.Copy(_items, i + 1, _items, i, _count - i - 1);
            _items[--_count] = null!;
            return;
        }
    }

    public void Clear()
    {
        if (_walkers > 0)
        {
            _items = new TDelegate[_items.Length];
            _walkers = 0;
        }
        else
        {
            Array.Clear(_items, 0, _count);
        }

        _count = 0;
    }

    /// <summary>The snapshot a raise walks; pair with <see cref="EndRaise"/>.</summary>
    protected TDelegate[] BeginRaise(out int count)
    {
        _walkers++;
        count = _count;
        return _items;
    }

    protected void EndRaise(TDelegate[] walked)
    {
        if (ReferenceEquals(walked, _items))
        {
            _walkers--;
        }
    }
}
