/*
 * Packs a surface quadtree once and then answers which surface lies at an x, z position. From
 * numbers the nodes, flattens them and their triangles into arrays, and hands the same node order
 * to the constructor, which builds the cell grid from it. Find reads one cell code and either
 * answers at once, tests the cell's short triangle list, or walks the packed nodes from the one
 * the code names. The arrays are filled during construction and only read afterwards, so a later
 * change to the source tree does not show in the answers.
 */
using System.Runtime.InteropServices;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// The quadtree of a read asset packed into arrays for the per-frame lookup: each node carries its children's
/// rectangles, and each node's triangles lie side by side in test order with their edge differences worked out.
/// The arithmetic is the node's own, operation for operation, so both give the same answer at every point, edges
/// included. Over that, a grid of cells remembers what the tree settles for a whole cell (one surface, nothing, or
/// the leaf to test), worked out with a margin on every side; a cell it cannot settle walks the tree as usual.
/// </summary>
internal sealed class SurfaceLookupTable
{
    private const int None = -1;

    /// <summary>
    /// The root is at index 0, and a node's child fields are indexes into this same array, or None
    /// where there is no child.
    /// </summary>
    private readonly Node[] _nodes;
    private readonly Triangle[] _triangles;
    private readonly SurfaceCellGrid _grid;
    private readonly SurfaceCellGrid.CellList[] _cellLists;
    /// <summary>
    /// Runs parallel to the grid's ListIndexes, so a CellList's First and Count select its
    /// triangles here directly.
    /// </summary>
    private readonly Triangle[] _cellTriangles;

    private SurfaceLookupTable(Node[] nodes, Triangle[] triangles, SurfaceMapNode root, List<SurfaceMapNode> order)
    {
        _nodes = nodes;
        _triangles = triangles;
        // The grid writes positions in this order into its walk codes, so it must be the order in
        // which the nodes array was filled.
        _grid = SurfaceCellGrid.Build(root, order);
        _cellLists = _grid.Lists.ToArray();

        var indexes = _grid.ListIndexes;
        _cellTriangles = new Triangle[indexes.Count];
        for (var i = 0; i < indexes.Count; i++)
        {
            _cellTriangles[i] = Triangle.Of(root.Triangles![indexes[i]]);
        }
    }

    public static SurfaceLookupTable From(SurfaceMapNode root)
    {
        var numbers = new Dictionary<SurfaceMapNode, int>(ReferenceEqualityComparer.Instance);
        var order = new List<SurfaceMapNode>();
        // The root must be numbered first: the grid's code for walking from the root is 3, whose
        // payload, 3 >> 2, is node 0.
        Number(root, numbers, order);
        // The list grows while it is being scanned, which gives a breadth-first order; it ends
        // because Number adds a node only once.
        for (var i = 0; i < order.Count; i++)
        {
            foreach (var child in Children(order[i]))
            {
                if (child is not null)
                {
                    Number(child, numbers, order);
                }
            }
        }

        var table = root.Triangles;
        var nodes = new Node[order.Count];
        var triangles = new List<Triangle>();
        for (var i = 0; i < order.Count; i++)
        {
            var node = order[i];
            ref var packed = ref nodes[i];
            // A node's run starts where the previous one ended: with 5 triangles already packed, a
            // node listing 2 gets First 5 and Count 2, and one without indexes gets Count 0.
            packed.First = triangles.Count;
            if (node.TriangleIndexes is { } indexes)
            {
                foreach (var index in indexes)
                {
                    triangles.Add(Triangle.Of(table![index]));
                }
            }

            packed.Count = triangles.Count - packed.First;
            // Filled in a second pass because a child's number can be higher than its parent's; by
            // now every reachable node has one.
            packed.Nw = Child(node.NW, numbers, out packed.NwRect);
            packed.Ne = Child(node.NE, numbers, out packed.NeRect);
            packed.Sw = Child(node.SW, numbers, out packed.SwRect);
            packed.Se = Child(node.SE, numbers, out packed.SeRect);
        }

        return new SurfaceLookupTable(nodes, triangles.ToArray(), root, order);
    }

    public SurfaceType Find(float x, float z, SurfaceType defaultType)
    {
        var code = _grid.CodeAt(x, z);
        var kind = SurfaceCellGrid.KindOf(code);
        // Most cells are settled whole, so that case is tested first.
        if (kind == SurfaceCellGrid.Surface)
        {
            return SurfaceCellGrid.SurfaceOf(code);
        }

        return kind switch
        {
            SurfaceCellGrid.Nothing => defaultType,
            SurfaceCellGrid.List => TestCell(in _cellLists[SurfaceCellGrid.ListOf(code)], x, z, defaultType),
            _ => Walk(SurfaceCellGrid.NodeOf(code), x, z, defaultType),
        };
    }

    private SurfaceType TestCell(in SurfaceCellGrid.CellList list, float x, float z, SurfaceType defaultType)
    {
        var hit = Test(_cellTriangles.AsSpan(list.First, list.Count), x, z, out var type);
        if (hit)
        {
            return type;
        }

        // The fallback is a surface when a triangle covering the whole cell came after the listed
        // ones in test order, so it may answer only once they have all missed.
        return SurfaceCellGrid.KindOf(list.Fallback) == SurfaceCellGrid.Surface ? SurfaceCellGrid.SurfaceOf(list.Fallback) : defaultType;
    }

    private SurfaceType TestLeaf(in Node node, float x, float z, SurfaceType defaultType) =>
        Test(_triangles.AsSpan(node.First, node.Count), x, z, out var type) ? type : defaultType;

    private static bool Test(ReadOnlySpan<Triangle> triangles, float x, float z, out SurfaceType type)
    {
        foreach (ref readonly var t in triangles)
        {
            // Each flag tells whether the point is on the negative side of one edge. For A (0,0),
            // B (4,0), C (0,4), the point (1,1) gives 4, 8 and 4, all false, a hit; (5,1) gives -8
            // for the second edge, so the flags differ and it misses.
            var e1 = (x - t.P1X) * t.D01Z - t.D01X * (z - t.P1Z) < 0f;
            var e2 = (x - t.P2X) * t.D12Z - t.D12X * (z - t.P2Z) < 0f;
            var e3 = (x - t.P0X) * t.D20Z - t.D20X * (z - t.P0Z) < 0f;
            // Equal flags of either sign count as inside, so the winding of a triangle does not
            // matter; the first hit in the run wins.
            if (!((e1 ^ e2) | (e2 ^ e3)))
            {
                type = t.Type;
                return true;
            }
        }

        type = default;
        return false;
    }

    private SurfaceType Walk(int at, float x, float z, SurfaceType defaultType)
    {
        var nodes = _nodes;
        while (true)
        {
            ref readonly var node = ref nodes[at];
            // A node with triangles ends the walk even if it also has children, and a miss there
            // yields the default without trying any sibling.
            if (node.Count > 0)
            {
                return TestLeaf(in node, x, z, defaultType);
            }

            // Rectangles include their borders, so a point on a shared border goes to the first
            // match in the order NW, NE, SW, SE; changing that order changes answers there. None
            // is checked first because an absent child's zero rectangle would contain (0,0).
            if (node.Nw != None && node.NwRect.Contains(x, z))
            {
                at = node.Nw;
            }
            else if (node.Ne != None && node.NeRect.Contains(x, z))
            {
                at = node.Ne;
            }
            else if (node.Sw != None && node.SwRect.Contains(x, z))
            {
                at = node.Sw;
            }
            else if (node.Se != None && node.SeRect.Contains(x, z))
            {
                at = node.Se;
            }
            else
            {
                return defaultType;
            }
        }
    }

    private static void Number(SurfaceMapNode node, Dictionary<SurfaceMapNode, int> numbers, List<SurfaceMapNode> order)
    {
        // A record may hang under more than one parent; it is packed once.
        if (numbers.TryAdd(node, order.Count))
        {
            order.Add(node);
        }
    }

    private static SurfaceMapNode?[] Children(SurfaceMapNode node) => [node.NW, node.NE, node.SW, node.SE];

    private static int Child(SurfaceMapNode? child, Dictionary<SurfaceMapNode, int> numbers, out Rect rect)
    {
        if (child is null)
        {
            rect = default;
            return None;
        }

        // The source node's Y bounds are the z range here.
        rect = new Rect(child.MinX, child.MaxX, child.MinY, child.MaxY);
        return numbers[child];
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Rect(float MinX, float MaxX, float MinZ, float MaxZ)
    {
        public bool Contains(float x, float z) => MinX <= x && x <= MaxX && MinZ <= z && z <= MaxZ;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Node
    {
        public int First;
        public int Count;
        public int Nw;
        public int Ne;
        public int Sw;
        public int Se;
        public Rect NwRect;
        public Rect NeRect;
        public Rect SwRect;
        public Rect SeRect;
    }

    /// <summary>Per edge: the corner the edge value is measured from, and the differences along the edge.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Triangle
    {
        public readonly float P1X, P1Z, D01Z, D01X;
        public readonly float P2X, P2Z, D12Z, D12X;
        public readonly float P0X, P0Z, D20Z, D20X;
        public readonly SurfaceType Type;

        private Triangle(SurfaceMapTriangle t)
        {
            // P0, P1 and P2 are A, B and C; each difference is the edge's start minus its end, and
            // the signs in Test depend on that direction.
            P1X = t.B.X;
            P1Z = t.B.Z;
            D01Z = t.A.Z - t.B.Z;
            D01X = t.A.X - t.B.X;
            P2X = t.C.X;
            P2Z = t.C.Z;
            D12Z = t.B.Z - t.C.Z;
            D12X = t.B.X - t.C.X;
            P0X = t.A.X;
            P0Z = t.A.Z;
            D20Z = t.C.Z - t.A.Z;
            D20X = t.C.X - t.A.X;
            Type = t.Type;
        }

        public static Triangle Of(SurfaceMapTriangle t) => new(t);
    }
}
