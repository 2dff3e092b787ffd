using Raylib_cs;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// One GPU mesh per <see cref="MeshKind"/>, plus a small gem for particles, generated once. Call
/// <see cref="Dispose"/> before the window closes.
/// </summary>
public sealed unsafe class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes;
    private bool _disposed;

    public MeshLibrary()
    {
        _meshes = new Mesh[MeshCount];
        foreach (var kind in Enum.GetValues<MeshKind>())
        {
            _meshes[(int)kind] = Upload(MeshShapes.Build(kind));
        }

        _meshes[ParticleMesh] = Upload(MeshShapes.Octahedron());
    }

    public static int KindCount { get; } = Enum.GetValues<MeshKind>().Length;

    /// <summary>Index of the particle gem, after the mesh kinds.</summary>
    public static int ParticleMesh => KindCount;

    public static int MeshCount => KindCount + 1;

    public ref Mesh Get(int mesh) => ref _meshes[mesh];

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        for (var i = 0; i < _meshes.Length; i++)
        {
            Raylib.UnloadMesh(_meshes[i]);
        }
    }

    private static Mesh Upload(MeshData data)
    {
        var count = data.VertexCount;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = Raylib.New<float>((uint)(count * 3)),
            Normals = Raylib.New<float>((uint)(count * 3)),
            TexCoords = Raylib.New<float>((uint)(count * 2)),
        };
        for (var i = 0; i < count; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = p.X + 0.5f;
            mesh.TexCoords[i * 2 + 1] = p.Z + 0.5f;
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
