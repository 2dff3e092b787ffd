using System.Numerics;

namespace ScrapSaucer.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid over world space that persists between passes. A collider is binned into the cells its
/// bounds cover when it first takes part, and binned again only when its block of cells changes, so still colliders
/// (the city) cost nothing and movers cost only when they cross a cell line. Only triggers' cells are searched (two
/// solids raise nothing), and each pair of slots that share cells is reported once, from the lowest cell they share. Slots covering too many cells stay out of the grid and are tested
/// against every other slot's bounds instead, so one huge volume cannot flood the cells. Cells live in a hash table
/// of fixed-size arrays, so binning allocates nothing once the arrays are sized.
/// </summary>
internal sealed class SpatialGrid
{
    public const int MaxCellsPerSlot = 64;

    // 21 bits per axis: cell coordinates are clamped to this range before packing.
    private const int AxisBits = 21;
    private const int AxisOffset = 1 << (AxisBits - 1);
    private const float CoordinateLimit = AxisOffset - 2;
    private const int None = -1;

    // Cells a typical collider covers; the entry arrays are sized for this many per collider.
    private const int CellsPerCollider = 8;

    private readonly List<int> _oversized = new(8);
    private readonly List<int> _binned = new(64);
    private float _cellSize = 4f;
    private float _cellsPerUnit = 0.25f;
    private bool _rebinAll;
    private int _pass;

    // Hash table of cell entries: per bucket a chain through _entryNext; per collider a chain through _entryNextOfOwner.
    private int[] _bucketHead = Filled(1024);
    private long[] _entryCell = new long[256];
    private int[] _entryOwner = new int[256];
    private int[] _entryNext = new int[256];
    private int[] _entryPrev = new int[256];
    private int[] _entryNextOfOwner = new int[256];
    private int _entryFree = None;
    private int _entryUsed;

    // Per collider id (given by the physics system): its entries, the block they cover, and its slot this pass.
    private int[] _ownerHead = Filled(64);
    private CellRange[] _ownerRange = new CellRange[64];
    private int[] _ownerSlot = new int[64];
    private int[] _ownerSeen = new int[64];
    private bool[] _ownerOversized = new bool[64];
    private int[] _ownerQueried = new int[64];
    private int _query;

    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Cell size must be a positive finite number.");
            }

            _rebinAll |= value != _cellSize;
            _cellSize = value;
            _cellsPerUnit = 1f / value;
        }
    }

    /// <summary>Sizes the arrays for collider ids below <paramref name="colliders"/>, so binning does not grow them.</summary>
    public void Reserve(int colliders)
    {
        EnsureOwners(colliders);
        EnsureEntries(colliders * CellsPerCollider);
        _binned.Capacity = Math.Max(_binned.Capacity, colliders);
        var buckets = _bucketHead.Length;
        while (buckets < colliders * CellsPerCollider * 2)
        {
            buckets *= 2;
        }

        if (buckets != _bucketHead.Length)
        {
            Rehash(buckets);
        }
    }

    /// <summary>Takes a collider id out of the grid (it stopped taking part); the id may then be given to another.</summary>
    public void Remove(int id)
    {
        if (id >= 0 && id < _ownerHead.Length)
        {
            Unbin(id);
        }
    }

    /// <summary>
    /// Fills <paramref name="candidates"/> with each pair of slots whose bounds intersect and that could raise a trigger
    /// event (at least one a trigger, on two objects), each pair once.
    /// </summary>
    public void FindCandidates(ReadOnlySpan<ColliderSlot> slots, List<CandidatePair> candidates)
    {
        candidates.Clear();
        _pass++;
        if (_rebinAll)
        {
            _rebinAll = false;
            for (var i = 0; i < _binned.Count; i++)
            {
                Unbin(_binned[i]);
            }

            _binned.Clear();
        }

        Bin(slots);
        CollectFromCells(slots, candidates);
        CollectOversized(slots, candidates);
    }

    /// <summary>
    /// The last pass's slots whose cells meet <paramref name="bounds"/> (oversized ones always), each once; false when
    /// the grid cannot answer (the cell size changed since, or the box covers too many cells) and the caller should look
    /// at every slot.
    /// </summary>
    public bool Query(Bounds bounds, List<int> slots)
    {
        slots.Clear();
        var range = RangeOf(bounds);
        if (_rebinAll || range.CellCount > MaxCellsPerSlot)
        {
            return false;
        }

        _query++;
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    var cell = Pack(x, y, z);
                    for (var e = _bucketHead[Bucket(cell)]; e != None; e = _entryNext[e])
                    {
                        var id = _entryOwner[e];
                        if (_entryCell[e] == cell && _ownerQueried[id] != _query)
                        {
                            _ownerQueried[id] = _query;
                            slots.Add(_ownerSlot[id]);
                        }
                    }
                }
            }
        }

        slots.AddRange(_oversized);
        return true;
    }

    private void Bin(ReadOnlySpan<ColliderSlot> slots)
    {
        _oversized.Clear();
        for (var i = 0; i < slots.Length; i++)
        {
            ref readonly var slot = ref slots[i];
            var id = slot.Collider.GridId;
            EnsureOwners(id + 1);
            _ownerSlot[id] = i;
            _ownerSeen[id] = _pass;
            var range = RangeOf(slot.Bounds);
            var oversized = range.CellCount > MaxCellsPerSlot;
            _ownerOversized[id] = oversized;
            if (oversized)
            {
                Unbin(id);
                _oversized.Add(i);
                continue;
            }

            if (_ownerHead[id] != None && _ownerRange[id] == range)
            {
                continue;
            }

            var wasBinned = _ownerHead[id] != None;
            Unbin(id);
            _ownerRange[id] = range;
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                for (var y = range.MinY; y <= range.MaxY; y++)
                {
                    for (var z = range.MinZ; z <= range.MaxZ; z++)
                    {
                        AddEntry(Pack(x, y, z), id);
                    }
                }
            }

            if (!wasBinned)
            {
                _binned.Add(id);
            }
        }

        // Colliders binned before but not part of this pass (not started, or moved somewhere not finite) leave.
        var kept = 0;
        for (var i = 0; i < _binned.Count; i++)
        {
            var id = _binned[i];
            if (_ownerHead[id] == None)
            {
                continue;
            }

            if (_ownerSeen[id] != _pass)
            {
                Unbin(id);
                continue;
            }

            _binned[kept++] = id;
        }

        _binned.RemoveRange(kept, _binned.Count - kept);
    }

    private void CollectFromCells(ReadOnlySpan<ColliderSlot> slots, List<CandidatePair> candidates)
    {
        for (var a = 0; a < slots.Length; a++)
        {
            ref readonly var slotA = ref slots[a];
            var idA = slotA.Collider.GridId;
            // Only a trigger's cells are searched: a pair of two solids raises nothing.
            if (!slotA.IsTrigger || _ownerOversized[idA])
            {
                continue;
            }

            var rangeA = _ownerRange[idA];
            var boundsA = slotA.Bounds;
            var ownerA = slotA.Owner;
            for (var x = rangeA.MinX; x <= rangeA.MaxX; x++)
            {
                for (var y = rangeA.MinY; y <= rangeA.MaxY; y++)
                {
                    for (var z = rangeA.MinZ; z <= rangeA.MaxZ; z++)
                    {
                        var cell = Pack(x, y, z);
                        for (var e = _bucketHead[Bucket(cell)]; e != None; e = _entryNext[e])
                        {
                            if (_entryCell[e] != cell)
                            {
                                continue;
                            }

                            var idB = _entryOwner[e];
                            var b = _ownerSlot[idB];
                            if (b == a || _ownerSeen[idB] != _pass)
                            {
                                continue;
                            }

                            // Each pair once: two triggers from the lower slot, and only in the lowest cell both cover.
                            ref readonly var slotB = ref slots[b];
                            if (slotB.IsTrigger && b < a)
                            {
                                continue;
                            }

                            var rangeB = _ownerRange[idB];
                            if (Math.Max(rangeA.MinX, rangeB.MinX) != x || Math.Max(rangeA.MinY, rangeB.MinY) != y || Math.Max(rangeA.MinZ, rangeB.MinZ) != z)
                            {
                                continue;
                            }

                            if (!ReferenceEquals(ownerA, slotB.Owner) && boundsA.Intersects(slotB.Bounds))
                            {
                                candidates.Add(a < b ? new CandidatePair(a, b) : new CandidatePair(b, a));
                            }
                        }
                    }
                }
            }
        }
    }

    private void CollectOversized(ReadOnlySpan<ColliderSlot> slots, List<CandidatePair> candidates)
    {
        for (var k = 0; k < _oversized.Count; k++)
        {
            var big = _oversized[k];
            ref readonly var bigSlot = ref slots[big];
            var bigBounds = bigSlot.Bounds;
            for (var other = 0; other < slots.Length; other++)
            {
                ref readonly var otherSlot = ref slots[other];
                // Two oversized slots meet once, from the lower one.
                if (other == big || (_ownerOversized[otherSlot.Collider.GridId] && other < big))
                {
                    continue;
                }

                if ((bigSlot.IsTrigger || otherSlot.IsTrigger) && !ReferenceEquals(bigSlot.Owner, otherSlot.Owner) && bigBounds.Intersects(otherSlot.Bounds))
                {
                    candidates.Add(big < other ? new CandidatePair(big, other) : new CandidatePair(other, big));
                }
            }
        }
    }

    private CellRange RangeOf(Bounds bounds) =>
        new(Cell(bounds.Min.X), Cell(bounds.Min.Y), Cell(bounds.Min.Z), Cell(bounds.Max.X), Cell(bounds.Max.Y), Cell(bounds.Max.Z));

    private void AddEntry(long cell, int owner)
    {
        if (_entryFree == None && _entryUsed == _entryCell.Length)
        {
            EnsureEntries(_entryCell.Length * 2);
            if (_entryCell.Length > _bucketHead.Length)
            {
                Rehash(_bucketHead.Length * 2);
            }
        }

        int e;
        if (_entryFree != None)
        {
            e = _entryFree;
            _entryFree = _entryNext[e];
        }
        else
        {
            e = _entryUsed++;
        }

        var bucket = Bucket(cell);
        _entryCell[e] = cell;
        _entryOwner[e] = owner;
        _entryPrev[e] = None;
        _entryNext[e] = _bucketHead[bucket];
        if (_entryNext[e] != None)
        {
            _entryPrev[_entryNext[e]] = e;
        }

        _bucketHead[bucket] = e;
        _entryNextOfOwner[e] = _ownerHead[owner];
        _ownerHead[owner] = e;
    }

    private void Unbin(int owner)
    {
        var e = _ownerHead[owner];
        while (e != None)
        {
            var nextOfOwner = _entryNextOfOwner[e];
            var prev = _entryPrev[e];
            var next = _entryNext[e];
            if (prev != None)
            {
                _entryNext[prev] = next;
            }
            else
            {
                _bucketHead[Bucket(_entryCell[e])] = next;
            }

            if (next != None)
            {
                _entryPrev[next] = prev;
            }

            _entryNext[e] = _entryFree;
            _entryFree = e;
            e = nextOfOwner;
        }

        _ownerHead[owner] = None;
    }

    private void Rehash(int buckets)
    {
        _bucketHead = Filled(buckets);
        for (var owner = 0; owner < _ownerHead.Length; owner++)
        {
            for (var e = _ownerHead[owner]; e != None; e = _entryNextOfOwner[e])
            {
                var bucket = Bucket(_entryCell[e]);
                _entryPrev[e] = None;
                _entryNext[e] = _bucketHead[bucket];
                if (_entryNext[e] != None)
                {
                    _entryPrev[_entryNext[e]] = e;
                }

                _bucketHead[bucket] = e;
            }
        }
    }

    private void EnsureEntries(int count)
    {
        if (_entryCell.Length >= count)
        {
            return;
        }

        Array.Resize(ref _entryCell, count);
        Array.Resize(ref _entryOwner, count);
        Array.Resize(ref _entryNext, count);
        Array.Resize(ref _entryPrev, count);
        Array.Resize(ref _entryNextOfOwner, count);
    }

    private void EnsureOwners(int count)
    {
        if (_ownerHead.Length >= count)
        {
            return;
        }

        var old = _ownerHead.Length;
        var size = Math.Max(count, old * 2);
        Array.Resize(ref _ownerHead, size);
        Array.Fill(_ownerHead, None, old, size - old);
        Array.Resize(ref _ownerRange, size);
        Array.Resize(ref _ownerSlot, size);
        Array.Resize(ref _ownerSeen, size);
        Array.Resize(ref _ownerOversized, size);
        Array.Resize(ref _ownerQueried, size);
    }

    private int Bucket(long cell) => (int)((ulong)(cell * unchecked((long)0x9E3779B97F4A7C15)) >> 32) & (_bucketHead.Length - 1);

    private int Cell(float coordinate)
    {
        var scaled = Math.Clamp(coordinate * _cellsPerUnit, -CoordinateLimit, CoordinateLimit);
        return (int)MathF.Floor(scaled);
    }

    private static long Pack(int x, int y, int z) =>
        ((long)(x + AxisOffset) << (2 * AxisBits)) | ((long)(y + AxisOffset) << AxisBits) | (long)(z + AxisOffset);

    private static int[] Filled(int length)
    {
        var array = new int[length];
        Array.Fill(array, None);
        return array;
    }
}
