/*
 * Builds the bytes of a surface map by hand, so tests can describe trees that the real builder
 * might not produce. Root comes first and carries the triangle table, then Node adds one record
 * per further node. Each call appends to the same buffer and returns the writer, so calls are
 * chained in file order. Nothing is checked, which lets a test write broken records too.
 */
using System.Buffers.Binary;
using System.Numerics;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Game.Tests.MapData;

/// <summary>Writes surface map assets record by record, so a test can lay out exactly the tree it means.</summary>
internal sealed class SurfaceAssetWriter
{
    /// <summary>
    /// One leading byte stands before the first record, so the root starts at offset 1.
    /// </summary>
    private readonly List<byte> _bytes = new() { 0xAB };

    public byte[] Bytes => _bytes.ToArray();

    /// <summary>
    /// The root has id 1 and depth 0 and is the only record with a triangle table. Each triangle
    /// takes 25 bytes: six floats for its X and Z values and one byte for its type. Heights are not
    /// written.
    /// </summary>
    public SurfaceAssetWriter Root(float minX, float maxX, float minZ, float maxZ, int[] children, SurfaceMapTriangle[] triangles, params int[] indexes)
    {
        Fixed(1, 0, minX, maxX, minZ, maxZ, children);
        Int(triangles.Length);
        foreach (var t in triangles)
        {
            foreach (var p in new[] { t.A, t.B, t.C })
            {
                Float(p.X);
                Float(p.Z);
            }

            _bytes.Add((byte)t.Type);
        }

        return Indexes(indexes);
    }

    /// <summary>
    /// Here the indexes point into the root's triangle table, as the record holds no triangles of
    /// its own.
    /// </summary>
    public SurfaceAssetWriter Node(int id, int depth, float minX, float maxX, float minZ, float maxZ, int[] children, params int[] indexes)
    {
        Fixed(id, depth, minX, maxX, minZ, maxZ, children);
        return Indexes(indexes);
    }

    /// <summary>
    /// Writes little-endian on any machine. It is public so that a test can also append single
    /// numbers outside a whole record.
    /// </summary>
    public SurfaceAssetWriter Int(int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        _bytes.AddRange(four.ToArray());
        return this;
    }

    public static SurfaceMapTriangle Triangle(float ax, float az, float bx, float bz, float cx, float cz, SurfaceType type) =>
        SurfaceMapTriangle.OnGround(new Vector2(ax, az), new Vector2(bx, bz), new Vector2(cx, cz), type);

    /// <summary>A triangle that covers the whole of a square, so a lookup anywhere in it hits.</summary>
    public static SurfaceMapTriangle Covering(float minX, float minZ, float size, SurfaceType type) =>
        Triangle(minX - 1f, minZ - 1f, minX + 2f * size + 2f, minZ - 1f, minX - 1f, minZ + 2f * size + 2f, type);

    /// <summary>
    /// Takes 40 bytes: two numbers, four bounds and four child ids. The bounds go in as both X
    /// values, then both Z values, not corner by corner.
    /// </summary>
    private void Fixed(int id, int depth, float minX, float maxX, float minZ, float maxZ, int[] children)
    {
        Int(id).Int(depth);
        Float(minX);
        Float(maxX);
        Float(minZ);
        Float(maxZ);
        for (var i = 0; i < 4; i++)
        {
            // Child slots that are not given are filled with 0, so the record keeps its length:
            // [2, 3] is written as 2, 3, 0, 0.
            Int(i < children.Length ? children[i] : 0);
        }
    }

    private SurfaceAssetWriter Indexes(int[] indexes)
    {
        Int(indexes.Length);
        foreach (var index in indexes)
        {
            Int(index);
        }

        return this;
    }

    private void Float(float value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(four, value);
        _bytes.AddRange(four.ToArray());
    }
}
