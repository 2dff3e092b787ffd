using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// One node of the surface quadtree as read from the asset. The root holds the triangle table; every node lists
/// positions in it. Read only once built.
/// </summary>
public sealed class SurfaceMapNode
{
    /// <summary>Limits the tree builder keeps to; the reader takes whatever depth and size the asset has.</summary>
    public const int MaxDepth = 10;
    public const int MaxTriangles = 24;

    /// <summary>Fields 1 to 10 of a record.</summary>
    public const int FixedRecordBytes = 40;
    public const int TriangleEntryBytes = 25;

    public SurfaceMapNode(byte[] data, ref int offset, SurfaceMapNode? baseNode)
    {
        ArgumentNullException.ThrowIfNull(data);
        BaseNode = baseNode ?? this;
        Deserialize(data, ref offset);
    }

    public int Id { get; private set; }

    /// <summary>The triangle table; only a record at depth 0 carries one.</summary>
    public List<SurfaceMapTriangle>? Triangles { get; private set; }

    /// <summary>Positions in the root's table, in the order they are tested.</summary>
    public List<int>? TriangleIndexes { get; private set; }

    public int CurrentDepth { get; private set; }

    public SurfaceMapNode BaseNode { get; }

    public SurfaceMapNode? NW { get; internal set; }

    public SurfaceMapNode? NE { get; internal set; }

    public SurfaceMapNode? SW { get; internal set; }

    public SurfaceMapNode? SE { get; internal set; }

    public int NWid { get; private set; }

    public int NEid { get; private set; }

    public int SWid { get; private set; }

    public int SEid { get; private set; }

    public float MinX { get; private set; }

    public float MaxX { get; private set; }

    /// <summary>World z.</summary>
    public float MinY { get; private set; }

    public float MaxY { get; private set; }

    public int TriangleCount => TriangleIndexes?.Count ?? 0;

    /// <summary>The packed form of the whole tree, on a root that the reader has finished and checked.</summary>
    internal SurfaceLookupTable? Lookup { get; set; }

    public void Deserialize(byte[] buffer, ref int offset)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var start = offset;
        if (buffer.Length - offset < FixedRecordBytes)
        {
            throw new SurfaceMapFormatException($"cut short at byte {start}: a node record needs {FixedRecordBytes} bytes, only {buffer.Length - offset} remain");
        }

        Id = GetInt(buffer, ref offset);
        CurrentDepth = GetInt(buffer, ref offset);
        MinX = GetFloat(buffer, ref offset);
        MaxX = GetFloat(buffer, ref offset);
        MinY = GetFloat(buffer, ref offset);
        MaxY = GetFloat(buffer, ref offset);
        NWid = GetInt(buffer, ref offset);
        NEid = GetInt(buffer, ref offset);
        SWid = GetInt(buffer, ref offset);
        SEid = GetInt(buffer, ref offset);

        if (CurrentDepth == 0)
        {
            var count = ReadCount(buffer, ref offset, TriangleEntryBytes, "triangle");
            if (count > 0)
            {
                var triangles = new List<SurfaceMapTriangle>(count);
                for (var i = 0; i < count; i++)
                {
                    var a = new Vector3(GetFloat(buffer, ref offset), 0f, GetFloat(buffer, ref offset));
                    var b = new Vector3(GetFloat(buffer, ref offset), 0f, GetFloat(buffer, ref offset));
                    var c = new Vector3(GetFloat(buffer, ref offset), 0f, GetFloat(buffer, ref offset));
                    triangles.Add(new SurfaceMapTriangle(a, b, c, (SurfaceType)buffer[offset++]));
                }

                Triangles = triangles;
            }
        }

        var indexCount = ReadCount(buffer, ref offset, 4, "index");
        if (indexCount > 0)
        {
            var indexes = new List<int>(indexCount);
            for (var i = 0; i < indexCount; i++)
            {
                indexes.Add(GetInt(buffer, ref offset));
            }

            TriangleIndexes = indexes;
        }
    }

    /// <summary>A little-endian 32-bit integer at the offset, whatever the machine's own byte order.</summary>
    public static int GetInt(byte[] buffer, ref int offset)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        RequireBytes(buffer, offset, 4);
        var value = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(offset, 4));
        offset += 4;
        return value;
    }

    public static float GetFloat(byte[] buffer, ref int offset)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        RequireBytes(buffer, offset, 4);
        var value = BinaryPrimitives.ReadSingleLittleEndian(buffer.AsSpan(offset, 4));
        offset += 4;
        return value;
    }

    /// <summary>
    /// The surface under a position. Only children's rectangles are tested, never this node's own; a node with indexes
    /// answers from its own triangles alone, the first containing one in list order winning.
    /// </summary>
    public SurfaceType GetSurfaceType(Vector3 position, SurfaceType defaultType) =>
        Lookup is { } packed ? packed.Find(position.X, position.Z, defaultType) : WalkNodes(position, defaultType);

    /// <summary>The lookup over the node objects themselves, as read.</summary>
    internal SurfaceType WalkNodes(Vector3 position, SurfaceType defaultType)
    {
        var x = position.X;
        var z = position.Z;
        var table = BaseNode.Triangles;
        var node = this;
        while (true)
        {
            var indexes = node.TriangleIndexes;
            if (indexes is { Count: > 0 })
            {
                var triangles = CollectionsMarshal.AsSpan(table);
                foreach (var index in CollectionsMarshal.AsSpan(indexes))
                {
                    ref readonly var t = ref triangles[index];
                    if (Inside(x, z, t.A, t.B, t.C))
                    {
                        return t.Type;
                    }
                }

                return defaultType;
            }

            if (node.NW is { } nw && nw.Contains(x, z))
            {
                node = nw;
            }
            else if (node.NE is { } ne && ne.Contains(x, z))
            {
                node = ne;
            }
            else if (node.SW is { } sw && sw.Contains(x, z))
            {
                node = sw;
            }
            else if (node.SE is { } se && se.Contains(x, z))
            {
                node = se;
            }
            else
            {
                return defaultType;
            }
        }
    }

    /// <summary>
    /// Inside when the three edge values are all below zero or none is; a point on an edge gives 0 there, so whether it
    /// counts depends on the triangle's winding.
    /// </summary>
    public static bool IsPointInTriangle(Vector3 point, Vector3 p0, Vector3 p1, Vector3 p2) => Inside(point.X, point.Z, p0, p1, p2);

    /// <summary>Bounds included; y is world z.</summary>
    public bool Contains(float x, float y) => MinX <= x && x <= MaxX && MinY <= y && y <= MaxY;

    /// <summary>Draws the edges of this node's triangles, coloured by type, for three seconds.</summary>
    public void Visualise(DebugLines lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        if (TriangleIndexes is null || BaseNode.Triangles is not { } table)
        {
            return;
        }

        foreach (var index in CollectionsMarshal.AsSpan(TriangleIndexes))
        {
            var t = table[index];
            var colour = SurfaceTypeColors.Of(t.Type);
            lines.Add(t.A, t.B, colour, SurfaceMap.VisualiseSeconds);
            lines.Add(t.B, t.C, colour, SurfaceMap.VisualiseSeconds);
            lines.Add(t.C, t.A, colour, SurfaceMap.VisualiseSeconds);
        }
    }

    public override string ToString() => $"depth: {CurrentDepth}, triangles: {TriangleCount}";

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Inside(float x, float z, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var e1 = (x - p1.X) * (p0.Z - p1.Z) - (p0.X - p1.X) * (z - p1.Z) < 0f;
        var e2 = (x - p2.X) * (p1.Z - p2.Z) - (p1.X - p2.X) * (z - p2.Z) < 0f;
        var e3 = (x - p0.X) * (p2.Z - p0.Z) - (p2.X - p0.X) * (z - p0.Z) < 0f;
        // Bitwise, not short-circuit: random points make the branches unpredictable, and the lookup runs every frame.
        return !((e1 ^ e2) | (e2 ^ e3));
    }

    private static void RequireBytes(byte[] buffer, int offset, int count)
    {
        if (offset < 0 || buffer.Length - offset < count)
        {
            throw new SurfaceMapFormatException($"cut short at byte {offset}: {count} more bytes were expected");
        }
    }

    // Checked against what is left before anything is allocated, so a damaged count cannot ask for gigabytes.
    private static int ReadCount(byte[] buffer, ref int offset, int entryBytes, string what)
    {
        var at = offset;
        var count = GetInt(buffer, ref offset);
        if (count < 1)
        {
            return 0;
        }

        var remaining = buffer.Length - offset;
        if ((long)count * entryBytes > remaining)
        {
            throw new SurfaceMapFormatException($"the {what} count {count} at byte {at} needs {(long)count * entryBytes} bytes, only {remaining} remain");
        }

        return count;
    }
}
