/*
 * Keeps node ids ordered by key in an array-backed binary heap, with a reverse index from node to
 * slot so that Set can find a queued node without searching. Set and Pop restore the order by
 * sifting, and every move within the heap goes through Place or updates both arrays together, as
 * they must always agree.
 */
namespace ScrapSaucer.Engine.Navigation;

/// <summary>Binary min-heap of node ids with decrease-key; sized once, allocation-free after that.</summary>
internal sealed class NavOpenHeap
{
    private readonly int[] _items;
    private readonly float[] _keys;
    /// <summary>
    /// Slot of each node in _items, or -1 when it is not queued; node ids must therefore lie below
    /// the capacity.
    /// </summary>
    private readonly int[] _position;

    public NavOpenHeap(int capacity)
    {
        _items = new int[Math.Max(capacity, 1)];
        _keys = new float[Math.Max(capacity, 1)];
        _position = new int[Math.Max(capacity, 1)];
        Array.Fill(_position, -1);
    }

    public int Count { get; private set; }

    public void Clear()
    {
        // Resets only the nodes still queued, so clearing costs by their number and not by the
        // capacity.
        for (int i = 0; i < Count; i++)
        {
            _position[_items[i]] = -1;
        }

        Count = 0;
    }

    /// <summary>Adds the node, or moves it to its new key when it is already queued.</summary>
    public void Set(int node, float key)
    {
        int i = _position[node];
        if (i < 0)
        {
            i = Count++;
            _items[i] = node;
            _position[node] = i;
            _keys[node] = key;
            SiftUp(i);
            return;
        }

        float old = _keys[node];
        _keys[node] = key;
        if (key < old)
        {
            SiftUp(i);
        }
        else
        {
            SiftDown(i);
        }
    }

    /// <summary>
    /// Needs Count above zero. The last item fills the root and sinks to its place.
    /// </summary>
    public int Pop()
    {
        int top = _items[0];
        _position[top] = -1;
        Count--;
        if (Count > 0)
        {
            _items[0] = _items[Count];
            _position[_items[0]] = 0;
            SiftDown(0);
        }

        return top;
    }

    private bool Less(int a, int b)
    {
        float ka = _keys[a], kb = _keys[b];
        // Equal keys go to the lower id, so the pop order does not depend on insertion order.
        return ka < kb || (ka == kb && a < b);
    }

    private void SiftUp(int i)
    {
        int node = _items[i];
        while (i > 0)
        {
            // Slot 4 has parent 1, whose children are slots 3 and 4.
            int parent = (i - 1) >> 1;
            if (!Less(node, _items[parent]))
            {
                break;
            }

            Place(i, _items[parent]);
            i = parent;
        }

        Place(i, node);
    }

    private void SiftDown(int i)
    {
        int node = _items[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count)
            {
                break;
            }

            // The smaller child must move up, or it would end below its larger sibling.
            if (child + 1 < Count && Less(_items[child + 1], _items[child]))
            {
                child++;
            }

            if (!Less(_items[child], node))
            {
                break;
            }

            Place(i, _items[child]);
            i = child;
        }

        Place(i, node);
    }

    private void Place(int i, int node)
    {
        _items[i] = node;
        _position[node] = i;
    }
}
