using System.Numerics;
using System.Runtime.InteropServices;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Physics;

/// <summary>
/// Trigger physics. After each fixed step the live, started colliders are placed in a persistent grid, overlapping pairs
/// with at least one trigger are found, and the set is compared with the last pass: new pairs raise OnTriggerEnter and
/// pairs that ended (moved apart, or a collider stopped being live) raise OnTriggerExit. Exits come before enters,
/// each in the creation order of the pair's first collider, then its second. Only sides whose collider is still
/// live are told, and only their live behaviours that have run Start.
/// </summary>
public sealed class PhysicsSystem : WorldSystem
{
    private readonly List<Collider> _colliders = new(64);
    private readonly List<ColliderSlot> _slots = new(64);
    private readonly List<CandidatePair> _candidates = new(128);
    private readonly List<ColliderPair> _exits = new(32);
    private readonly List<int> _enters = new(32);
    private readonly List<Behaviour> _receivers = new(16);
    private readonly SpatialGrid _grid = new();

    // Colliders the grid's copy may not match (moved, reshaped, or not binned yet), each once; and a query's slots.
    private readonly List<Collider> _moved = new(64);
    private readonly List<int> _querySlots = new(64);
    private int _pass;
    private List<ColliderPair> _previous = new(64);
    private List<ColliderPair> _current = new(64);
    private int _made;
    private readonly Stack<int> _freeGridIds = new();
    private int _nextGridId;

    // Contacts per collider the buffers allow for before they would grow: parts in a stack touch a few neighbours.
    private const int PairsPerCollider = 4;

    internal PhysicsSystem(World world)
        : base(world)
    {
    }

    /// <summary>Edge length of the broad-phase grid cells; a little above the size of a typical collider works best.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set => _grid.CellSize = value;
    }

    /// <summary>Live colliders registered with this world.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Colliders the per-pass buffers have room for before they grow.</summary>
    internal int BufferCapacity => _colliders.Capacity;

    /// <summary>Overlapping pairs found by the last pass.</summary>
    public int ContactCount => _previous.Count;

    /// <summary>Exact shape tests run by the last pass, after the grid and the bounds check.</summary>
    internal int NarrowPhaseTests { get; private set; }

    public override void AfterFixedStep() => RunTriggerPass();

    /// <summary>Live colliders that overlap the sphere at their current placement, in creation order.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Query(ColliderShape.Sphere(center, radius), results, includeTriggers);
    }

    /// <summary>Live colliders that overlap the oriented box at their current placement, in creation order.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Query(ColliderShape.Box(center, Quaternion.Normalize(rotation), halfExtents), results, includeTriggers);
    }

    /// <summary>
    /// Grows every per-pass buffer for one more collider, so a pass never grows them in play: colliders are made when
    /// a level is built, long before the parts of a break come alive.
    /// </summary>
    internal void ReserveFor(Collider collider)
    {
        _made++;
        if (_colliders.Capacity >= _made)
        {
            return;
        }

        var capacity = Math.Max(_made, _colliders.Capacity * 2);
        _colliders.Capacity = capacity;
        _slots.Capacity = capacity;
        _moved.Capacity = capacity;
        _querySlots.Capacity = capacity;
        _candidates.Capacity = Math.Max(_candidates.Capacity, capacity * PairsPerCollider);
        _previous.Capacity = Math.Max(_previous.Capacity, capacity * PairsPerCollider);
        _current.Capacity = Math.Max(_current.Capacity, capacity * PairsPerCollider);
        _exits.Capacity = Math.Max(_exits.Capacity, capacity * PairsPerCollider);
        _enters.Capacity = Math.Max(_enters.Capacity, capacity * PairsPerCollider);
        _freeGridIds.EnsureCapacity(capacity);
        _grid.Reserve(capacity);
    }

    /// <summary>A collider was destroyed: its room in the buffers goes to the next one made.</summary>
    internal void ReleaseReserve() => _made = Math.Max(0, _made - 1);

    internal void Register(Collider collider)
    {
        var index = FindIndex(collider.Sequence);
        if (index < 0)
        {
            _colliders.Insert(~index, collider);
            collider.GridId = _freeGridIds.Count > 0 ? _freeGridIds.Pop() : _nextGridId++;
            MarkMoved(collider);
        }
    }

    /// <summary>The collider's shape may have changed since the pass put it in the grid: queries look at it directly.</summary>
    internal void MarkMoved(Collider collider)
    {
        if (!collider.IsMoved)
        {
            collider.IsMoved = true;
            _moved.Add(collider);
        }
    }

    internal void Unregister(Collider collider)
    {
        var index = FindIndex(collider.Sequence);
        if (index >= 0)
        {
            _colliders.RemoveAt(index);
            _grid.Remove(collider.GridId);
            _freeGridIds.Push(collider.GridId);
            collider.GridId = -1;
        }
    }

    private void RunTriggerPass()
    {
        _pass++;
        TakeSnapshot();
        KeepUnbinned();
        FindContacts();
        Compare();

        // The new set is the baseline before any callback runs, so a throwing callback cannot replay events.
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        try
        {
            RaiseExits();
            RaiseEnters();
        }
        finally
        {
            _exits.Clear();
            _enters.Clear();
            RemoveDropped();
        }
    }

    private void TakeSnapshot()
    {
        _slots.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.HasStarted)
            {
                continue;
            }

            var shape = collider.ComputeShape();
            var bounds = shape.Bounds;
            // A collider moved to a non-finite place touches nothing rather than everything.
            if (bounds.IsFinite)
            {
                _slots.Add(new ColliderSlot(collider, shape, bounds));
                collider.BinnedPass = _pass;
            }
        }
    }

    private void FindContacts()
    {
        var slots = CollectionsMarshal.AsSpan(_slots);
        _grid.FindCandidates(slots, _candidates);
        var tests = 0;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var candidate = _candidates[i];
            ref readonly var a = ref slots[candidate.First];
            ref readonly var b = ref slots[candidate.Second];
            tests++;
            if (ShapeOverlap.Test(a.Shape, b.Shape))
            {
                // Slots are in creation order, so First is the older collider.
                _current.Add(new ColliderPair(a.Collider, b.Collider));
            }
        }

        NarrowPhaseTests = tests;
        CollectionsMarshal.AsSpan(_current).Sort(ColliderPairComparer.Comparison);
    }

    /// <summary>Merges the two sorted pair lists: pairs only in the last pass ended, pairs only in this one began.</summary>
    private void Compare()
    {
        var p = 0;
        var c = 0;
        while (p < _previous.Count || c < _current.Count)
        {
            int order;
            if (p == _previous.Count)
            {
                order = 1;
            }
            else if (c == _current.Count)
            {
                order = -1;
            }
            else
            {
                var prev = _previous[p];
                var cur = _current[c];
                order = ColliderPairComparer.Compare(prev.A, prev.B, cur.A, cur.B);
            }

            if (order < 0)
            {
                _exits.Add(_previous[p++]);
            }
            else if (order > 0)
            {
                _enters.Add(c++);
            }
            else
            {
                p++;
                c++;
            }
        }
    }

    private void RaiseExits()
    {
        for (var i = 0; i < _exits.Count; i++)
        {
            var pair = _exits[i];
            if (pair.A.IsRegistered)
            {
                Dispatch(pair.A, pair.B, enter: false);
            }

            if (pair.B.IsRegistered)
            {
                Dispatch(pair.B, pair.A, enter: false);
            }
        }
    }

    private void RaiseEnters()
    {
        // _enters index the list that has just become _previous.
        for (var i = 0; i < _enters.Count; i++)
        {
            var index = _enters[i];
            var pair = _previous[index];
            if (!pair.A.IsRegistered || !pair.B.IsRegistered)
            {
                // An earlier callback of this pass ended one side: the contact never began, so it has no exit either.
                _previous[index] = pair.AsDropped();
                continue;
            }

            Dispatch(pair.A, pair.B, enter: true);
            if (pair.B.IsRegistered)
            {
                Dispatch(pair.B, pair.A, enter: true);
            }
        }
    }

    /// <summary>Tells the live, started behaviours on <paramref name="self"/>'s object about <paramref name="other"/>.</summary>
    private void Dispatch(Collider self, Collider other, bool enter)
    {
        // A snapshot: callbacks may add or remove components of the object.
        _receivers.Clear();
        var components = self.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true, HasStarted: true } behaviour)
            {
                _receivers.Add(behaviour);
            }
        }

        for (var i = 0; i < _receivers.Count; i++)
        {
            var receiver = _receivers[i];
            if (!receiver.IsLive)
            {
                continue;
            }

            try
            {
                if (enter)
                {
                    receiver.InvokeTriggerEnter(other);
                }
                else
                {
                    receiver.InvokeTriggerExit(other);
                }
            }
            catch (Exception exception) when (World.CatchExceptions)
            {
                World.ReportException(exception, receiver);
            }
        }

        _receivers.Clear();
    }

    private void RemoveDropped()
    {
        var write = 0;
        for (var read = 0; read < _previous.Count; read++)
        {
            var pair = _previous[read];
            if (!pair.Dropped)
            {
                _previous[write++] = pair;
            }
        }

        _previous.RemoveRange(write, _previous.Count - write);
    }

    // Those just binned are current again; the rest (not started, not finite, or no longer registered) stay or leave.
    private void KeepUnbinned()
    {
        var kept = 0;
        for (var i = 0; i < _moved.Count; i++)
        {
            var collider = _moved[i];
            if (collider.IsRegistered && collider.BinnedPass != _pass)
            {
                _moved[kept++] = collider;
            }
            else
            {
                collider.IsMoved = false;
            }
        }

        _moved.RemoveRange(kept, _moved.Count - kept);
    }

    // The grid answers for colliders unchanged since the last pass, with the shapes it took then; the few that moved
    // since are tested where they stand now.
    private int Query(ColliderShape query, List<Collider> results, bool includeTriggers)
    {
        results.Clear();
        var queryBounds = query.Bounds;
        if (!_grid.Query(queryBounds, _querySlots))
        {
            return QueryAll(query, results, includeTriggers);
        }

        var slots = CollectionsMarshal.AsSpan(_slots);
        for (var i = 0; i < _querySlots.Count; i++)
        {
            ref readonly var slot = ref slots[_querySlots[i]];
            var collider = slot.Collider;
            if (collider.IsMoved || !collider.IsRegistered || (!includeTriggers && collider.IsTrigger))
            {
                continue;
            }

            if (slot.Bounds.Intersects(queryBounds) && ShapeOverlap.Test(query, slot.Shape))
            {
                results.Add(collider);
            }
        }

        for (var i = 0; i < _moved.Count; i++)
        {
            var collider = _moved[i];
            if (collider.IsRegistered && (includeTriggers || !collider.IsTrigger) && Overlaps(query, queryBounds, collider))
            {
                results.Add(collider);
            }
        }

        CollectionsMarshal.AsSpan(results).Sort(BySequence);
        return results.Count;
    }

    private int QueryAll(ColliderShape query, List<Collider> results, bool includeTriggers)
    {
        var queryBounds = query.Bounds;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if ((includeTriggers || !collider.IsTrigger) && Overlaps(query, queryBounds, collider))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    private static bool Overlaps(ColliderShape query, Bounds queryBounds, Collider collider)
    {
        var shape = collider.ComputeShape();
        return shape.Bounds.Intersects(queryBounds) && ShapeOverlap.Test(query, shape);
    }

    private static readonly Comparison<Collider> BySequence = static (a, b) => a.Sequence.CompareTo(b.Sequence);

    private int FindIndex(long sequence)
    {
        var low = 0;
        var high = _colliders.Count - 1;
        while (low <= high)
        {
            var mid = (low + high) >>> 1;
            var value = _colliders[mid].Sequence;
            if (value == sequence)
            {
                return mid;
            }

            if (value < sequence)
            {
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return ~low;
    }
}
