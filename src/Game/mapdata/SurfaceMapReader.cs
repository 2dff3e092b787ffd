namespace ScrapSaucer.Game.MapData;

/// <summary>
/// Reads a surface map asset into its quadtree. Records follow one skipped leading byte; each record after the root
/// is attached to the earlier node that named its id, in the order NW, NE, SW, SE.
/// </summary>
public static class SurfaceMapReader
{
    /// <summary>
    /// The root, or null for an asset shorter than 2 bytes. A damaged asset (cut short, a count larger than the data,
    /// an index outside the triangle table) throws <see cref="SurfaceMapFormatException"/> saying what is wrong.
    /// </summary>
    public static SurfaceMapNode? Read(byte[]? data) => Read(data, out _);

    /// <summary>
    /// As <see cref="Read(byte[])"/>; <paramref name="damage"/> also names the first break in the shape every written
    /// tree has (a record no node names, a child named that never comes, a child not one level below its parent, a
    /// rectangle or corner that is not a finite number). Such a tree is still read as the records say, so a caller
    /// can warn and use it.
    /// </summary>
    public static SurfaceMapNode? Read(byte[]? data, out string? damage)
    {
        damage = null;
        if (data is null || data.Length < 2)
        {
            return null;
        }

        SurfaceMapNode? root = null;
        var waiting = new Dictionary<int, SurfaceMapNode>[] { new(), new(), new(), new() };
        var read = new List<SurfaceMapNode>();
        var offset = 1;
        while (offset < data.Length)
        {
            var node = new SurfaceMapNode(data, ref offset, root);
            read.Add(node);
            if (root is null)
            {
                root = node;
            }
            else
            {
                damage ??= Attach(waiting, node);
            }

            Claim(waiting[0], node.NWid, node);
            Claim(waiting[1], node.NEid, node);
            Claim(waiting[2], node.SWid, node);
            Claim(waiting[3], node.SEid, node);
        }

        damage ??= FindShapeDamage(read, waiting);
        CheckIndexes(read, root!.Triangles?.Count ?? 0);
        root.Lookup = SurfaceLookupTable.From(root);
        return root;
    }

    /// <summary>Attaches the node to every earlier node that named its id; says what is odd about it, or null.</summary>
    private static string? Attach(Dictionary<int, SurfaceMapNode>[] waiting, SurfaceMapNode node)
    {
        string? damage = null;
        var attached = false;
        for (var quadrant = 0; quadrant < waiting.Length; quadrant++)
        {
            if (!waiting[quadrant].Remove(node.Id, out var parent))
            {
                continue;
            }

            if (parent.CurrentDepth + 1 != node.CurrentDepth)
            {
                damage ??= $"node {node.Id} is at depth {node.CurrentDepth} below node {parent.Id} at depth {parent.CurrentDepth}";
            }

            attached = true;
            switch (quadrant)
            {
                case 0: parent.NW = node; break;
                case 1: parent.NE = node; break;
                case 2: parent.SW = node; break;
                default: parent.SE = node; break;
            }
        }

        return attached ? damage : $"node {node.Id} is named as a child by no earlier node";
    }

    // A later claim for the same id replaces an earlier one.
    private static void Claim(Dictionary<int, SurfaceMapNode> table, int childId, SurfaceMapNode parent)
    {
        if (childId != 0)
        {
            table[childId] = parent;
        }
    }

    // The format has no checksum; a flipped byte is caught where it breaks what every written tree holds.
    private static string? FindShapeDamage(List<SurfaceMapNode> nodes, Dictionary<int, SurfaceMapNode>[] waiting)
    {
        var root = nodes[0];
        if (root.CurrentDepth != 0)
        {
            return $"the first node is at depth {root.CurrentDepth}, not 0";
        }

        foreach (var node in nodes)
        {
            if (!(float.IsFinite(node.MinX) && float.IsFinite(node.MaxX) && float.IsFinite(node.MinY) && float.IsFinite(node.MaxY))
                || node.MinX > node.MaxX || node.MinY > node.MaxY)
            {
                return $"node {node.Id} has the rectangle x {node.MinX}..{node.MaxX}, z {node.MinY}..{node.MaxY}";
            }
        }

        foreach (var table in waiting)
        {
            foreach (var (childId, parent) in table)
            {
                return $"node {parent.Id} names a child {childId} that never comes";
            }
        }

        if (root.Triangles is { } triangles)
        {
            for (var i = 0; i < triangles.Count; i++)
            {
                var t = triangles[i];
                if (!(IsFinite(t.A) && IsFinite(t.B) && IsFinite(t.C)))
                {
                    return $"triangle {i} has a corner that is not a finite number";
                }
            }
        }

        return null;
    }

    private static bool IsFinite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Z);

    // Checked once here so a lookup in the game can never fail on a bad index.
    private static void CheckIndexes(List<SurfaceMapNode> nodes, int tableSize)
    {
        foreach (var node in nodes)
        {
            if (node.TriangleIndexes is not { } indexes)
            {
                continue;
            }

            foreach (var index in indexes)
            {
                if (index < 0 || index >= tableSize)
                {
                    throw new SurfaceMapFormatException($"node {node.Id} lists triangle {index}, outside the triangle table of {tableSize}");
                }
            }
        }
    }
}
