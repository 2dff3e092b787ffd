namespace ScrapSaucer.Engine.Particles;

/// <summary>
/// A fixed-capacity store of live particles: slots are reused, so emitting and expiring allocate nothing once the
/// buffer exists. Removal swaps the last particle into the gap; draw order is not meaningful.
/// </summary>
internal sealed class ParticleBuffer
{
    private LiveParticle[] _items;

    public ParticleBuffer(int capacity) => _items = new LiveParticle[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public int Capacity => _items.Length;

    public ReadOnlySpan<LiveParticle> Live => new(_items, 0, Count);

    public bool IsFull => Count >= _items.Length;

    public ref LiveParticle this[int index] => ref _items[index];

    /// <summary>Claims the next slot; the caller checks <see cref="IsFull"/> first.</summary>
    public ref LiveParticle Add()
    {
        ref var slot = ref _items[Count];
        Count++;
        slot = default;
        return ref slot;
    }

    public void RemoveAt(int index)
    {
        Count--;
        _items[index] = _items[Count];
    }

    public void Clear() => Count = 0;

    /// <summary>Grows (keeping live particles) or shrinks (dropping the newest slots) to a new capacity.</summary>
    public void Resize(int capacity)
    {
        capacity = Math.Max(1, capacity);
        if (capacity == _items.Length)
        {
            return;
        }

        Array.Resize(ref _items, capacity);
        Count = Math.Min(Count, capacity);
    }
}
