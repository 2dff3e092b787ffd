using System.Numerics;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// Writes the surface map asset for a list of triangles: a quadtree over their bounds, split while a node holds more
/// than <see cref="SurfaceMapNode.MaxTriangles"/> and is shallower than <see cref="SurfaceMapNode.MaxDepth"/>.
/// The list order is the priority: where triangles overlap, the earlier one answers. Every triangle is written
/// counter-clockwise seen from above: the lookup counts a point on an edge as inside only for that winding, so two
/// triangles that share an edge (a road's two halves) leave no gap along it.
/// </summary>
public static class SurfaceMapBuilder
{
    private const int RootId = 1;

    public static byte[] Build(IReadOnlyList<SurfaceMapTriangle> triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        var all = new List<int>(triangles.Count);
        for (var i = 0; i < triangles.Count; i++)
        {
            all.Add(i);
        }

        var root = Split(triangles, Bounds(triangles), depth: 0, all);
        var order = NumberBreadthFirst(root);

        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            // The reader skips the leading byte.
            writer.Write((byte)0);
            foreach (var node in order)
            {
                WriteRecord(writer, node, node.Depth == 0 ? triangles : null);
            }
        }

        return stream.ToArray();
    }

    private static Node Split(IReadOnlyList<SurfaceMapTriangle> triangles, Rectangle rect, int depth, List<int> indexes)
    {
        var node = new Node(rect, depth);
        // The root's rectangle is never tested by a lookup, so only below it is every point known to lie inside.
        if (depth > 0)
        {
            DropBehindCovering(triangles, rect, indexes);
        }

        if (indexes.Count <= SurfaceMapNode.MaxTriangles || depth >= SurfaceMapNode.MaxDepth)
        {
            node.Indexes = indexes;
            return node;
        }

        var midX = (rect.MinX + rect.MaxX) * 0.5f;
        var midZ = (rect.MinZ + rect.MaxZ) * 0.5f;
        // North is +z. Borders are shared: the reader sends a point on one to the first of NW, NE, SW, SE.
        Span<Rectangle> quadrants =
        [
            new(rect.MinX, midX, midZ, rect.MaxZ),
            new(midX, rect.MaxX, midZ, rect.MaxZ),
            new(rect.MinX, midX, rect.MinZ, midZ),
            new(midX, rect.MaxX, rect.MinZ, midZ),
        ];
        for (var q = 0; q < 4; q++)
        {
            var inside = new List<int>();
            foreach (var index in indexes)
            {
                if (Overlaps(triangles[index], quadrants[q]))
                {
                    inside.Add(index);
                }
            }

            if (inside.Count > 0)
            {
                node.Children[q] = Split(triangles, quadrants[q], depth + 1, inside);
            }
        }

        return node;
    }

    // Once a triangle covers the whole rectangle, it answers every point there before any later one can.
    private static void DropBehindCovering(IReadOnlyList<SurfaceMapTriangle> triangles, Rectangle rect, List<int> indexes)
    {
        for (var i = 0; i < indexes.Count - 1; i++)
        {
            if (Covers(CounterClockwise(triangles[indexes[i]]), rect))
            {
                indexes.RemoveRange(i + 1, indexes.Count - i - 1);
                return;
            }
        }
    }

    // Every corner well inside every edge (a centimetre, far above the lookup's rounding), so every point of the
    // rectangle is inside too: a triangle is convex.
    private static bool Covers(in SurfaceMapTriangle t, Rectangle r)
    {
        const float margin = 0.01f;
        return Inside(t.A, t.B, r, margin) && Inside(t.B, t.C, r, margin) && Inside(t.C, t.A, r, margin);
    }

    private static bool Inside(Vector3 from, Vector3 to, Rectangle r, float margin)
    {
        var limit = margin * Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        return Cross(from, to, r.MinX, r.MinZ) > limit && Cross(from, to, r.MaxX, r.MinZ) > limit
            && Cross(from, to, r.MinX, r.MaxZ) > limit && Cross(from, to, r.MaxX, r.MaxZ) > limit;
    }

    private static List<Node> NumberBreadthFirst(Node root)
    {
        var order = new List<Node> { root };
        root.Id = RootId;
        var nextId = RootId + 1;
        for (var i = 0; i < order.Count; i++)
        {
            foreach (var child in order[i].Children)
            {
                if (child is not null)
                {
                    child.Id = nextId++;
                    order.Add(child);
                }
            }
        }

        return order;
    }

    private static void WriteRecord(BinaryWriter writer, Node node, IReadOnlyList<SurfaceMapTriangle>? table)
    {
        writer.Write(node.Id);
        writer.Write(node.Depth);
        writer.Write(node.Rect.MinX);
        writer.Write(node.Rect.MaxX);
        writer.Write(node.Rect.MinZ);
        writer.Write(node.Rect.MaxZ);
        foreach (var child in node.Children)
        {
            writer.Write(child?.Id ?? 0);
        }

        if (table is not null)
        {
            writer.Write(table.Count);
            foreach (var given in table)
            {
                var t = CounterClockwise(given);
                writer.Write(t.A.X);
                writer.Write(t.A.Z);
                writer.Write(t.B.X);
                writer.Write(t.B.Z);
                writer.Write(t.C.X);
                writer.Write(t.C.Z);
                writer.Write((byte)t.Type);
            }
        }

        var indexes = node.Indexes;
        writer.Write(indexes?.Count ?? 0);
        if (indexes is not null)
        {
            foreach (var index in indexes)
            {
                writer.Write(index);
            }
        }
    }

    /// <summary>The corner order the asset stores: counter-clockwise with x right and z up, which is clockwise seen from above.</summary>
    public static SurfaceMapTriangle CounterClockwise(SurfaceMapTriangle t) =>
        Winding.Orient(t.A.X, t.A.Z, t.B.X, t.B.Z, t.C.X, t.C.Z) > 0 ? t with { B = t.C, C = t.B } : t;

    private static Rectangle Bounds(IReadOnlyList<SurfaceMapTriangle> triangles)
    {
        if (triangles.Count == 0)
        {
            return default;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var t in triangles)
        {
            foreach (var p in (ReadOnlySpan<Vector3>)[t.A, t.B, t.C])
            {
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
            }
        }

        return new Rectangle(min.X, max.X, min.Y, max.Y);
    }

    // Touching counts as overlapping, so a triangle that reaches a shared border is listed on both sides of it.
    private static bool Overlaps(in SurfaceMapTriangle t, Rectangle r)
    {
        if (MathF.Max(t.A.X, MathF.Max(t.B.X, t.C.X)) < r.MinX || MathF.Min(t.A.X, MathF.Min(t.B.X, t.C.X)) > r.MaxX
            || MathF.Max(t.A.Z, MathF.Max(t.B.Z, t.C.Z)) < r.MinZ || MathF.Min(t.A.Z, MathF.Min(t.B.Z, t.C.Z)) > r.MaxZ)
        {
            return false;
        }

        // Separated when every corner of the rectangle lies strictly beyond one edge of the triangle.
        var area = Cross(t.A, t.B, t.C.X, t.C.Z);
        if (area == 0f)
        {
            return true;
        }

        return !Beyond(t.A, t.B, area, r) && !Beyond(t.B, t.C, area, r) && !Beyond(t.C, t.A, area, r);
    }

    private static bool Beyond(Vector3 from, Vector3 to, float area, Rectangle r) =>
        Outside(from, to, area, r.MinX, r.MinZ) && Outside(from, to, area, r.MaxX, r.MinZ)
        && Outside(from, to, area, r.MinX, r.MaxZ) && Outside(from, to, area, r.MaxX, r.MaxZ);

    private static bool Outside(Vector3 from, Vector3 to, float area, float x, float z)
    {
        var side = Cross(from, to, x, z);
        return area > 0f ? side < 0f : side > 0f;
    }

    private static float Cross(Vector3 from, Vector3 to, float x, float z) =>
        (to.X - from.X) * (z - from.Z) - (to.Z - from.Z) * (x - from.X);

    private readonly record struct Rectangle(float MinX, float MaxX, float MinZ, float MaxZ);

    private sealed class Node(Rectangle rect, int depth)
    {
        public Rectangle Rect { get; } = rect;

        public int Depth { get; } = depth;

        public int Id { get; set; }

        public List<int>? Indexes { get; set; }

        /// <summary>NW, NE, SW, SE.</summary>
        public Node?[] Children { get; } = new Node?[4];
    }
}
