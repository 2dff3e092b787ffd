using System.Numerics;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// What the quadtree settles for each cell of a grid over it, so most lookups are one array read. The grid halves its
/// bounds as the tree does, so its cell borders lie on the tree's split lines, where the order of the children decides;
/// a point within a thin band along a cell border therefore walks the tree from the root, and the cell answers only
/// for its inner part. A cell is settled when every point of that part would get the same answer: one surface, no
/// triangle at all, or one leaf's list; otherwise it names the node its points all reach, and the lookup walks on
/// from there. Outside the grid the lookup walks from the root too.
/// </summary>
internal sealed class SurfaceCellGrid
{
    public const int Surface = 0;
    public const int Nothing = 1;
    /// <summary>A short list of triangles to test in order, and what answers when none holds the point.</summary>
    public const int List = 2;
    public const int WalkFrom = 3;

    // About 64 cells per triangle: a few thousand triangles get 256 x 256 cells, a small level a few hundred.
    private const int CellsPerTriangleSide = 8;
    private const int FewestCellsPerSide = 16;
    private const int MostCellsPerSide = 256;
    private const int WalkFromRoot = WalkFrom;

    // Fractions of a cell: points this close to a cell border walk; the settled part keeps half of it in hand for
    // the rounding of the cell position, which is far smaller.
    private const float Band = 1e-3f;
    private const double Inset = 5e-4;

    private static readonly SurfaceCellGrid None = new(0f, 0f, 0f, 0f, 0, 0, [], [], []);

    private readonly float _minX;
    private readonly float _minZ;
    private readonly float _maxX;
    private readonly float _maxZ;
    private readonly float _cellsPerX;
    private readonly float _cellsPerZ;
    private readonly int _columns;
    private readonly int _rows;
    private readonly int[] _codes;

    private SurfaceCellGrid(float minX, float minZ, float maxX, float maxZ, int columns, int rows, int[] codes, List<CellList> lists, List<int> listIndexes)
    {
        Lists = lists;
        ListIndexes = listIndexes;
        _minX = minX;
        _minZ = minZ;
        _maxX = maxX;
        _maxZ = maxZ;
        _columns = columns;
        _rows = rows;
        _codes = codes;
        _cellsPerX = columns == 0 ? 0f : columns / (maxX - minX);
        _cellsPerZ = rows == 0 ? 0f : rows / (maxZ - minZ);
    }

    /// <summary>The lists that cells of kind <see cref="List"/> name, by number.</summary>
    public List<CellList> Lists { get; }

    /// <summary>The lists' positions in the root's triangle table, one after another.</summary>
    public List<int> ListIndexes { get; }

    public static int KindOf(int code) => code & 3;

    public static SurfaceType SurfaceOf(int code) => (SurfaceType)(code >> 2);

    public static int NodeOf(int code) => code >> 2;

    public static int ListOf(int code) => code >> 2;

    public int CodeAt(float x, float z)
    {
        // Written so that NaN fails too.
        if (!(x >= _minX && x < _maxX && z >= _minZ && z < _maxZ) || _columns == 0)
        {
            return WalkFromRoot;
        }

        var fx = (x - _minX) * _cellsPerX;
        var fz = (z - _minZ) * _cellsPerZ;
        var column = (int)fx;
        var row = (int)fz;
        var inX = fx - column;
        var inZ = fz - row;
        if (column >= _columns || row >= _rows || inX < Band || inX > 1f - Band || inZ < Band || inZ > 1f - Band)
        {
            return WalkFromRoot;
        }

        return _codes[row * _columns + column];
    }

    public static SurfaceCellGrid Build(SurfaceMapNode root, List<SurfaceMapNode> packedOrder)
    {
        if (!TryBounds(root, out var bounds))
        {
            return None;
        }

        var numbers = new Dictionary<SurfaceMapNode, int>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < packedOrder.Count; i++)
        {
            numbers[packedOrder[i]] = i;
        }

        var width = bounds.MaxX - bounds.MinX;
        var depth = bounds.MaxZ - bounds.MinZ;
        var side = (int)Math.Clamp(BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(CellsPerTriangleSide * Math.Sqrt(root.Triangles?.Count ?? 0))), FewestCellsPerSide, MostCellsPerSide);
        var columns = side;
        var rows = side;
        var cellX = width / columns;
        var cellZ = depth / rows;
        var codes = new int[columns * rows];
        var lists = new List<CellList>();
        var listIndexes = new List<int>();
        var edges = Edges(root.Triangles);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var area = new Box(
                    bounds.MinX + (column + Inset) * cellX,
                    bounds.MinX + (column + 1 - Inset) * cellX,
                    bounds.MinZ + (row + Inset) * cellZ,
                    bounds.MinZ + (row + 1 - Inset) * cellZ);
                codes[row * columns + column] = Settle(root, area, numbers, lists, listIndexes, edges);
            }
        }

        return new SurfaceCellGrid((float)bounds.MinX, (float)bounds.MinZ, (float)bounds.MaxX, (float)bounds.MaxZ, columns, rows, codes, lists, listIndexes);
    }

    private static int Settle(SurfaceMapNode root, Box area, Dictionary<SurfaceMapNode, int> numbers, List<CellList> lists, List<int> listIndexes, EdgeForm[] edges)
    {
        var node = root;
        while (node.TriangleCount == 0)
        {
            SurfaceMapNode? first = null;
            foreach (var child in (ReadOnlySpan<SurfaceMapNode?>)[node.NW, node.NE, node.SW, node.SE])
            {
                if (child is not null && area.Touches(child))
                {
                    first = child;
                    break;
                }
            }

            if (first is null)
            {
                return Nothing;
            }

            // An earlier sibling that touches the cell takes some of its points: only a child that holds all of them,
            // with none before it touching, is where every point goes.
            if (!area.InsideOf(first))
            {
                return Code(WalkFrom, numbers[node]);
            }

            node = first;
        }

        // Triangles that miss the whole cell are left out, and nothing after one that covers it can answer.
        var table = root.Triangles!;
        var start = listIndexes.Count;
        var fallback = Code(Nothing, 0);
        foreach (var index in node.TriangleIndexes!)
        {
            var reach = Reach(edges, index, area);
            if (reach == Reaching.Partly)
            {
                listIndexes.Add(index);
            }
            else if (reach == Reaching.Covers)
            {
                fallback = Code(Surface, (int)table[index].Type);
                break;
            }
        }

        if (listIndexes.Count == start)
        {
            return fallback;
        }

        lists.Add(new CellList(start, listIndexes.Count - start, fallback));
        return Code(List, lists.Count - 1);
    }

    private static int Code(int kind, int payload) => (payload << 2) | kind;

    private enum Reaching
    {
        Away,
        Partly,
        Covers,
    }

    // Decided the way the float test itself would go, with room for its rounding: each edge value is linear in the
    // point, so its range over the cell is its range over the four corners. Away when one edge value is surely below
    // zero and another surely not (the signs differ at every point), Covers when all three surely share a sign.
    // Anything in doubt, a flat or non-finite triangle among them, is Partly and left to the exact test.
    private static Reaching Reach(EdgeForm[] edges, int triangle, Box area)
    {
        var below = 0;
        var notBelow = 0;
        for (var e = 3 * triangle; e < 3 * triangle + 3; e++)
        {
            switch (edges[e].Over(area))
            {
                case < 0:
                    below++;
                    break;
                case > 0:
                    notBelow++;
                    break;
            }
        }

        if (below > 0 && notBelow > 0)
        {
            return Reaching.Away;
        }

        return below == 3 || notBelow == 3 ? Reaching.Covers : Reaching.Partly;
    }

    private static EdgeForm[] Edges(List<SurfaceMapTriangle>? triangles)
    {
        var edges = new EdgeForm[3 * (triangles?.Count ?? 0)];
        for (var i = 0; i < edges.Length / 3; i++)
        {
            var t = triangles![i];
            edges[3 * i] = new EdgeForm(t.A.X, t.A.Z, t.B.X, t.B.Z);
            edges[3 * i + 1] = new EdgeForm(t.B.X, t.B.Z, t.C.X, t.C.Z);
            edges[3 * i + 2] = new EdgeForm(t.C.X, t.C.Z, t.A.X, t.A.Z);
        }

        return edges;
    }

    private static bool TryBounds(SurfaceMapNode root, out Box bounds)
    {
        bounds = new Box(double.MaxValue, double.MinValue, double.MaxValue, double.MinValue);
        if (root.TriangleCount > 0)
        {
            // A root with triangles answers from them alone, wherever the point is.
            foreach (var index in root.TriangleIndexes!)
            {
                var t = root.Triangles![index];
                bounds = bounds.Including(t.A.X, t.A.Z).Including(t.B.X, t.B.Z).Including(t.C.X, t.C.Z);
            }
        }
        else
        {
            foreach (var child in (ReadOnlySpan<SurfaceMapNode?>)[root.NW, root.NE, root.SW, root.SE])
            {
                if (child is not null)
                {
                    bounds = bounds.Including(child.MinX, child.MinY).Including(child.MaxX, child.MaxY);
                }
            }
        }

        return double.IsFinite(bounds.MinX) && double.IsFinite(bounds.MaxX) && double.IsFinite(bounds.MinZ) && double.IsFinite(bounds.MaxZ)
               && bounds.MaxX - bounds.MinX > 1e-3 && bounds.MaxZ - bounds.MinZ > 1e-3
               && bounds.MaxX - bounds.MinX < 1e7 && bounds.MaxZ - bounds.MinZ < 1e7;
    }

    /// <summary>The lookup's edge value (x - to.x)(from.z - to.z) - (from.x - to.x)(z - to.z), linear in the point.</summary>
    private readonly struct EdgeForm(float fromX, float fromZ, float toX, float toZ)
    {
        private readonly double _toX = toX;
        private readonly double _toZ = toZ;
        private readonly double _dz = (double)fromZ - toZ;
        private readonly double _dx = (double)fromX - toX;

        /// <summary>-1 when the value is surely below zero over the whole box, 1 when surely not, else 0.</summary>
        public int Over(Box box)
        {
            // Its extremes over a box lie at corners picked by the signs of the slopes.
            var lowX = _dz >= 0 ? box.MinX : box.MaxX;
            var highX = _dz >= 0 ? box.MaxX : box.MinX;
            var lowZ = _dx >= 0 ? box.MaxZ : box.MinZ;
            var highZ = _dx >= 0 ? box.MinZ : box.MaxZ;
            var low = (lowX - _toX) * _dz - _dx * (lowZ - _toZ);
            var high = (highX - _toX) * _dz - _dx * (highZ - _toZ);
            var reachX = Math.Max(Math.Abs(box.MinX - _toX), Math.Abs(box.MaxX - _toX));
            var reachZ = Math.Max(Math.Abs(box.MinZ - _toZ), Math.Abs(box.MaxZ - _toZ));
            // Single precision rounds each of its few steps by under 6e-8 of the terms; this is well above their sum.
            var doubt = 1e-6 * (reachX * Math.Abs(_dz) + Math.Abs(_dx) * reachZ) + 1e-30;
            if (high < -doubt)
            {
                return -1;
            }

            return low > doubt ? 1 : 0;
        }
    }

    /// <summary>A run of <see cref="ListIndexes"/>, and the code (a surface or nothing) when none holds the point.</summary>
    public readonly record struct CellList(int First, int Count, int Fallback);

    private readonly record struct Box(double MinX, double MaxX, double MinZ, double MaxZ)
    {
        public bool Touches(SurfaceMapNode n) => n.MinX <= MaxX && MinX <= n.MaxX && n.MinY <= MaxZ && MinZ <= n.MaxY;

        public bool InsideOf(SurfaceMapNode n) => n.MinX <= MinX && MaxX <= n.MaxX && n.MinY <= MinZ && MaxZ <= n.MaxY;

        public Box Including(double x, double z) => new(Math.Min(MinX, x), Math.Max(MaxX, x), Math.Min(MinZ, z), Math.Max(MaxZ, z));
    }
}
