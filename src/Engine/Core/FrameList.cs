namespace ScrapSaucer.Engine.Core;

/// <summary>
/// Behaviours walked once per frame (or fixed step) in creation order. Adds and removes during a walk take effect at the
/// next <see cref="Commit"/>, which each walk calls before it starts; a removed entry is skipped at once.
/// </summary>
internal sealed class FrameList
{
    private const byte None = 0;
    private const byte Present = 1;
    private const byte PendingAdd = 2;
    private const byte PendingRemove = 3;

    // A comparison, not a comparer: sorting through a comparer makes a delegate of its Compare on every sort.
    private static readonly Comparison<Behaviour> BySequence = static (a, b) => a.SortKey.CompareTo(b.SortKey);

    private readonly int _kind;
    // Room for a busy level up front: parts and people coming alive in play must not grow the lists in that frame.
    private readonly List<Behaviour> _items = new(1024);
    private readonly List<Behaviour> _pendingAdds = new(256);
    private bool _hasRemovals;

    public FrameList(int kind) => _kind = kind;

    public int Count => _items.Count;

    public Behaviour this[int index] => _items[index];

    public bool IsPresent(Behaviour behaviour) => behaviour.ListStates[_kind] == Present;

    public void Add(Behaviour behaviour)
    {
        switch (behaviour.ListStates[_kind])
        {
            case None:
                behaviour.ListStates[_kind] = PendingAdd;
                _pendingAdds.Add(behaviour);
                break;
            case PendingRemove:
                behaviour.ListStates[_kind] = Present;
                break;
        }
    }

    public void Remove(Behaviour behaviour)
    {
        switch (behaviour.ListStates[_kind])
        {
            case Present:
                behaviour.ListStates[_kind] = PendingRemove;
                _hasRemovals = true;
                break;
            case PendingAdd:
                behaviour.ListStates[_kind] = None;
                _pendingAdds.Remove(behaviour);
                break;
        }
    }

    public void Commit()
    {
        if (_hasRemovals)
        {
            var write = 0;
            for (var read = 0; read < _items.Count; read++)
            {
                var item = _items[read];
                if (item.ListStates[_kind] == PendingRemove)
                {
                    item.ListStates[_kind] = None;
                    continue;
                }

                _items[write++] = item;
            }

            _items.RemoveRange(write, _items.Count - write);
            _hasRemovals = false;
        }

        if (_pendingAdds.Count == 0)
        {
            return;
        }

        var needsSort = false;
        var lastKey = _items.Count > 0 ? _items[^1].SortKey : long.MinValue;
        for (var i = 0; i < _pendingAdds.Count; i++)
        {
            var item = _pendingAdds[i];
            item.ListStates[_kind] = Present;
            needsSort |= item.SortKey < lastKey;
            lastKey = item.SortKey;
            _items.Add(item);
        }

        _pendingAdds.Clear();
        if (needsSort)
        {
            _items.Sort(BySequence);
        }
    }
}
