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
    public static SurfaceMapNode? Read(byte[]? data)
    {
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
                Attach(waiting, node);
            }

            Claim(waiting[0], node.NWid, node);
            Claim(waiting[1], node.NEid, node);
            Claim(waiting[2], node.SWid, node);
            Claim(waiting[3], node.SEid, node);
        }

        CheckIndexes(read, root!.Triangles?.Count ?? 0);
        root.Lookup = SurfaceLookupTable.From(root);
        return root;
    }

    private static void Attach(Dictionary<int, SurfaceMapNode>[] waiting, SurfaceMapNode node)
    {
        if (waiting[0].Remove(node.Id, out var parent))
        {
            parent.NW = node;
        }

        if (waiting[1].Remove(node.Id, out parent))
        {
            parent.NE = node;
        }

        if (waiting[2].Remove(node.Id, out parent))
        {
            parent.SW = node;
        }

        if (waiting[3].Remove(node.Id, out parent))
        {
            parent.SE = node;
        }
    }

    // A later claim for the same id replaces an earlier one.
    private static void Claim(Dictionary<int, SurfaceMapNode> table, int childId, SurfaceMapNode parent)
    {
        if (childId != 0)
        {
            table[childId] = parent;
        }
    }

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
