/*
 * Buckets triangles by ground-plane box so that a lookup near a point reads a few cells instead of
 * the whole mesh. The constructor picks a cell size, counts the entries per cell, turns the counts
 * into offsets and then fills one shared item array. Afterwards the grid is only read: a position
 * is turned into cell coordinates, a cell yields its triangle indices, and a ring bound tells an
 * outward search how far away the next cells must be.
 */
using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// Uniform grid over x and z; each cell lists the triangles whose box overlaps it. Cells are about
/// twice the median edge long, capped so the cell count stays near the triangle count.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// Cell c owns _items from _cellStart[c] up to _cellStart[c + 1]; the one extra entry at the
    /// end holds the total.
    /// </summary>
    private readonly int[] _cellStart;
    private readonly int[] _items;

    public NavGrid(Vector3[] vertices, int[] indices, float[] minX, float[] maxX, float[] minZ, float[] maxZ)
    {
        int triangles = minX.Length;
        float bx0 = float.MaxValue, bz0 = float.MaxValue, bx1 = float.MinValue, bz1 = float.MinValue;
        for (int t = 0; t < triangles; t++)
        {
            bx0 = MathF.Min(bx0, minX[t]);
            bz0 = MathF.Min(bz0, minZ[t]);
            bx1 = MathF.Max(bx1, maxX[t]);
            bz1 = MathF.Max(bz1, maxZ[t]);
        }

        // Without triangles the bounds would stay at their inverted start values; zeros lead to a
        // single empty cell.
        if (triangles == 0)
        {
            bx0 = bz0 = bx1 = bz1 = 0;
        }

        MinX = bx0;
        MinZ = bz0;
        double width = Math.Max(bx1 - bx0, 1e-3), depth = Math.Max(bz1 - bz0, 1e-3);
        double cell = 2 * MedianEdge(vertices, indices);
        double maxCells = Math.Max(16.0, 2.0 * triangles);
        // Raises the cell size until the area holds about maxCells cells: 100 by 100 units with
        // 200 triangles allows 400 cells, so at least 5 units each. The next line limits a long,
        // thin grid to about 4096 cells along an axis.
        cell = Math.Max(cell, Math.Sqrt(width * depth / maxCells));
        cell = Math.Max(cell, Math.Max(width, depth) / 4096);
        CellSize = (float)cell;
        Width = Math.Max(1, (int)Math.Ceiling(width / cell));
        Depth = Math.Max(1, (int)Math.Ceiling(depth / cell));

        _cellStart = new int[Width * Depth + 1];
        for (int t = 0; t < triangles; t++)
        {
            ForEachCell(minX[t], maxX[t], minZ[t], maxZ[t], t, null);
        }

        // Counts were stored one slot ahead, so summing gives starts directly: counts 2, 0, 3
        // become 0, 2, 2, 5.
        for (int c = 0; c < Width * Depth; c++)
        {
            _cellStart[c + 1] += _cellStart[c];
        }

        _items = new int[_cellStart[^1]];
        var fill = new int[Width * Depth];
        for (int t = 0; t < triangles; t++)
        {
            ForEachCell(minX[t], maxX[t], minZ[t], maxZ[t], t, fill);
        }
    }

    public float MinX { get; }

    public float MinZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>
    /// Clamping puts a point outside the grid in the nearest border cell, and keeps a box ending
    /// exactly on the far border in the last one.
    /// </summary>
    public int CellX(float x) => Math.Clamp((int)Math.Floor((x - MinX) / CellSize), 0, Width - 1);

    public int CellZ(float z) => Math.Clamp((int)Math.Floor((z - MinZ) / CellSize), 0, Depth - 1);

    /// <summary>
    /// Expects coordinates already in range; x equal to Width would address the next row. A
    /// triangle spanning several cells is listed in each of them.
    /// </summary>
    public ReadOnlySpan<int> Cell(int x, int z)
    {
        int c = z * Width + x;
        return new ReadOnlySpan<int>(_items, _cellStart[c], _cellStart[c + 1] - _cellStart[c]);
    }

    /// <summary>
    /// A lower bound of the ground-plane distance from p to any cell of ring k around (cx, cz), or
    /// infinity when the ring lies wholly outside the grid.
    /// </summary>
    public double RingLowerBound(Vector3 p, int cx, int cz, int k)
    {
        if (k == 0)
        {
            return 0;
        }

        // Ring k is the square of cells k steps out, and only its sides inside the grid count.
        // With MinX 0, cells of 2, cx = 3, k = 2 and p.X = 7, the right side starts at 10 and the
        // left one ends at 4, both 3 away. The bound never shrinks as k grows, so a search can
        // stop once its best hit is nearer.
        double best = double.PositiveInfinity;
        if (cx + k < Width)
        {
            best = Math.Min(best, Math.Max(0, MinX + (double)(cx + k) * CellSize - p.X));
        }

        if (cx - k >= 0)
        {
            best = Math.Min(best, Math.Max(0, p.X - (MinX + (double)(cx - k + 1) * CellSize)));
        }

        if (cz + k < Depth)
        {
            best = Math.Min(best, Math.Max(0, MinZ + (double)(cz + k) * CellSize - p.Z));
        }

        if (cz - k >= 0)
        {
            best = Math.Min(best, Math.Max(0, p.Z - (MinZ + (double)(cz - k + 1) * CellSize)));
        }

        return best;
    }

    // Counts the triangle into its cells when fill is null, else writes it into them.
    private void ForEachCell(float x0f, float x1f, float z0f, float z1f, int t, int[]? fill)
    {
        // Both passes must visit the same cells, or the entries would overrun the slots counted
        // for them.
        int x0 = CellX(x0f), x1 = CellX(x1f), z0 = CellZ(z0f), z1 = CellZ(z1f);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int c = z * Width + x;
                if (fill == null)
                {
                    _cellStart[c + 1]++;
                }
                else
                {
                    _items[_cellStart[c] + fill[c]++] = t;
                }
            }
        }
    }

    private static double MedianEdge(Vector3[] vertices, int[] indices)
    {
        if (indices.Length == 0)
        {
            return 1;
        }

        var lengths = new double[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            int t = i / 3, e = i % 3;
            // Pairs each corner with the next in its triangle, wrapping at the third: i = 5 joins
            // indices[5] to indices[3].
            lengths[i] = NavGeometry.EdgeLength(vertices[indices[i]], vertices[indices[3 * t + (e + 1) % 3]]);
        }

        Array.Sort(lengths);
        return Math.Max(lengths[lengths.Length / 2], 1e-3);
    }
}
