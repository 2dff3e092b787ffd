using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// A built <see cref="NavMesh"/> as bytes (little-endian: vertex count, x y z per vertex, triangle count, three
/// corners, three neighbours and an area per triangle), so a mesh baked offline loads without triangulating.
/// </summary>
public static class NavMeshFile
{
    // A mesh larger than this is not one a level builds; a count past it means a damaged file.
    private const int MaxCount = 1 << 22;

    public static void Write(NavMesh mesh, BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(writer);
        writer.Write(mesh.Vertices.Count);
        foreach (var v in mesh.Vertices)
        {
            writer.Write(v.X);
            writer.Write(v.Y);
            writer.Write(v.Z);
        }

        writer.Write(mesh.TriangleCount);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            for (var c = 0; c < 3; c++)
            {
                writer.Write(mesh.VertexOf(t, c));
            }

            for (var e = 0; e < 3; e++)
            {
                writer.Write(mesh.NeighbourOf(t, e));
            }

            writer.Write((byte)mesh.AreaOf(t));
        }
    }

    /// <summary>Reads a mesh back, checking every count and index; a damaged file is an <see cref="InvalidDataException"/>.</summary>
    public static NavMesh Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var vertexCount = Count(reader, "vertex");
        var vertices = new Vector3[vertexCount];
        for (var i = 0; i < vertexCount; i++)
        {
            var v = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            {
                throw new InvalidDataException($"vertex {i} is not a finite point");
            }

            vertices[i] = v;
        }

        var triangleCount = Count(reader, "triangle");
        var indices = new int[3 * triangleCount];
        var neighbours = new int[3 * triangleCount];
        var areas = new byte[triangleCount];
        for (var t = 0; t < triangleCount; t++)
        {
            for (var c = 0; c < 3; c++)
            {
                indices[3 * t + c] = Index(reader, vertexCount, allowNone: false, t);
            }

            for (var e = 0; e < 3; e++)
            {
                neighbours[3 * t + e] = Index(reader, triangleCount, allowNone: true, t);
            }

            areas[t] = reader.ReadByte();
        }

        return new NavMesh(vertices, indices, neighbours, areas);
    }

    private static int Count(BinaryReader reader, string what)
    {
        var count = reader.ReadInt32();
        if (count < 0 || count > MaxCount)
        {
            throw new InvalidDataException($"{count} is not a {what} count");
        }

        return count;
    }

    private static int Index(BinaryReader reader, int count, bool allowNone, int triangle)
    {
        var index = reader.ReadInt32();
        if (index >= count || index < (allowNone ? -1 : 0))
        {
            throw new InvalidDataException($"triangle {triangle} refers to {index}, outside 0..{count - 1}");
        }

        return index;
    }
}
