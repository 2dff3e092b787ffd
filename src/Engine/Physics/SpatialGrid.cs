using System.Runtime.InteropServices;

namespace ScrapSaucer.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid over world space, rebuilt each pass from the slots' bounds. Each pair of slots that
/// share cells is reported once, from the lowest cell they share. Slots covering too many cells skip the grid and
/// are tested against every other slot's bounds instead, so one huge volume cannot flood the cell lists.
/// </summary>
internal sealed class SpatialGrid
{
    public const int MaxCellsPerSlot = 64;

    // 21 bits per axis: cell coordinates are clamped to this range before packing.
    private const int AxisBits = 21;
    private const int AxisOffset = 1 << (AxisBits - 1);
    private const long AxisMask = (1L << AxisBits) - 1;
    private const float CoordinateLimit = AxisOffset - 2;

    private readonly List<CellEntry> _entries = new(256);
    private long[] _keys = new long[256];
    private readonly List<CellRange> _ranges = new(64);
    private readonly List<int> _oversized = new(8);
    private readonly List<bool> _isOversized = new(64);
    private float _cellSize = 4f;

    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Cell size must be a positive finite number.");
            }

            _cellSize = value;
        }
    }

    // Cells a typical collider covers; the entry buffers are sized for this many per collider.
    private const int CellsPerCollider = 8;

    /// <summary>Sizes the buffers for <paramref name="colliders"/> slots, so a pass does not grow them.</summary>
    public void Reserve(int colliders)
    {
        _entries.Capacity = Math.Max(_entries.Capacity, colliders * CellsPerCollider);
        if (_keys.Length < _entries.Capacity)
        {
            _keys = new long[_entries.Capacity];
        }

        _ranges.Capacity = Math.Max(_ranges.Capacity, colliders);
        _isOversized.Capacity = Math.Max(_isOversized.Capacity, colliders);
    }

    /// <summary>Fills <paramref name="candidates"/> with each pair of slots whose bounds intersect, each pair once.</summary>
    public void FindCandidates(List<ColliderSlot> slots, List<CandidatePair> candidates)
    {
        candidates.Clear();
        Insert(slots);
        CollectFromCells(slots, candidates);
        CollectOversized(slots, candidates);
    }

    private void Insert(List<ColliderSlot> slots)
    {
        _entries.Clear();
        _ranges.Clear();
        _oversized.Clear();
        _isOversized.Clear();
        for (var i = 0; i < slots.Count; i++)
        {
            var bounds = slots[i].Bounds;
            var range = new CellRange(Cell(bounds.Min.X), Cell(bounds.Min.Y), Cell(bounds.Min.Z),
                Cell(bounds.Max.X), Cell(bounds.Max.Y), Cell(bounds.Max.Z));
            _ranges.Add(range);
            var oversized = range.CellCount > MaxCellsPerSlot;
            _isOversized.Add(oversized);
            if (oversized)
            {
                _oversized.Add(i);
                continue;
            }

            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                for (var y = range.MinY; y <= range.MaxY; y++)
                {
                    for (var z = range.MinZ; z <= range.MaxZ; z++)
                    {
                        _entries.Add(new CellEntry(Pack(x, y, z), i));
                    }
                }
            }
        }

        SortEntries();
    }

    // By cell with the plain long comparison (much cheaper than a comparison delegate), then each cell's run by slot.
    private void SortEntries()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        if (_keys.Length < entries.Length)
        {
            _keys = new long[Math.Max(entries.Length, _keys.Length * 2)];
        }

        var keys = _keys.AsSpan(0, entries.Length);
        for (var i = 0; i < entries.Length; i++)
        {
            keys[i] = entries[i].Cell;
        }

        keys.Sort(entries);
        var runStart = 0;
        while (runStart < entries.Length)
        {
            var runEnd = runStart + 1;
            while (runEnd < entries.Length && entries[runEnd].Cell == entries[runStart].Cell)
            {
                runEnd++;
            }

            for (var i = runStart + 1; i < runEnd; i++)
            {
                var entry = entries[i];
                var j = i - 1;
                while (j >= runStart && entries[j].Slot > entry.Slot)
                {
                    entries[j + 1] = entries[j];
                    j--;
                }

                entries[j + 1] = entry;
            }

            runStart = runEnd;
        }
    }

    private void CollectFromCells(List<ColliderSlot> slots, List<CandidatePair> candidates)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        var runStart = 0;
        while (runStart < entries.Length)
        {
            var cell = entries[runStart].Cell;
            var runEnd = runStart + 1;
            while (runEnd < entries.Length && entries[runEnd].Cell == cell)
            {
                runEnd++;
            }

            if (runEnd - runStart > 1)
            {
                Unpack(cell, out var cx, out var cy, out var cz);
                for (var i = runStart; i < runEnd; i++)
                {
                    var a = entries[i].Slot;
                    var rangeA = _ranges[a];
                    for (var j = i + 1; j < runEnd; j++)
                    {
                        var b = entries[j].Slot;
                        var rangeB = _ranges[b];
                        // Report the pair only from the lowest cell both cover, so it comes out once.
                        if (Math.Max(rangeA.MinX, rangeB.MinX) != cx || Math.Max(rangeA.MinY, rangeB.MinY) != cy ||
                            Math.Max(rangeA.MinZ, rangeB.MinZ) != cz)
                        {
                            continue;
                        }

                        if (slots[a].Bounds.Intersects(slots[b].Bounds))
                        {
                            candidates.Add(new CandidatePair(a, b));
                        }
                    }
                }
            }

            runStart = runEnd;
        }
    }

    private void CollectOversized(List<ColliderSlot> slots, List<CandidatePair> candidates)
    {
        for (var k = 0; k < _oversized.Count; k++)
        {
            var big = _oversized[k];
            var bigBounds = slots[big].Bounds;
            for (var other = 0; other < slots.Count; other++)
            {
                // Two oversized slots meet once, from the lower one.
                if (other == big || (_isOversized[other] && other < big))
                {
                    continue;
                }

                if (bigBounds.Intersects(slots[other].Bounds))
                {
                    candidates.Add(big < other ? new CandidatePair(big, other) : new CandidatePair(other, big));
                }
            }
        }
    }

    private int Cell(float coordinate)
    {
        var scaled = Math.Clamp(coordinate / _cellSize, -CoordinateLimit, CoordinateLimit);
        return (int)MathF.Floor(scaled);
    }

    private static long Pack(int x, int y, int z) =>
        ((long)(x + AxisOffset) << (2 * AxisBits)) | ((long)(y + AxisOffset) << AxisBits) | (long)(z + AxisOffset);

    private static void Unpack(long cell, out int x, out int y, out int z)
    {
        x = (int)((cell >> (2 * AxisBits)) & AxisMask) - AxisOffset;
        y = (int)((cell >> AxisBits) & AxisMask) - AxisOffset;
        z = (int)(cell & AxisMask) - AxisOffset;
    }
}
