using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// One GPU mesh per <see cref="MeshKind"/>, plus a small gem for particles, generated once, then the world's custom
/// meshes after them by slot, uploaded and freed as the registry changes. Call <see cref="Dispose"/> before the
/// window closes.
/// </summary>
public sealed unsafe class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly List<Mesh> _custom = new();
    private readonly List<CustomMesh?> _uploaded = new();
    private readonly List<BoundingSphere> _customBounds = new();
    private int _syncedVersion = -1;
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

    /// <summary>Built-in meshes plus custom slots.</summary>
    public int TotalCount => MeshCount + _custom.Count;

    /// <summary>Every built-in shape lies inside the unit cube round its origin.</summary>
    public static BoundingSphere UnitCubeSphere { get; } = new(Vector3.Zero, 0.8661f);

    /// <summary>The sphere round mesh <paramref name="mesh"/> in its own space, for culling.</summary>
    public BoundingSphere LocalSphere(int mesh) => mesh < MeshCount || mesh - MeshCount >= _customBounds.Count
        ? UnitCubeSphere
        : _customBounds[mesh - MeshCount];

    public ref Mesh Get(int mesh) => ref mesh < MeshCount ? ref _meshes[mesh] : ref CollectionsMarshal.AsSpan(_custom)[mesh - MeshCount];

    /// <summary>The index a renderer draws with: its custom mesh's slot after the built-in ones, else its kind.</summary>
    public static int IndexOf(MeshRenderer renderer) =>
        renderer.Custom is { Slot: >= 0 } custom ? MeshCount + custom.Slot : (int)renderer.Mesh;

    /// <summary>Uploads newly registered custom meshes and frees released ones; does nothing while the registry is unchanged.</summary>
    public void Sync(RenderRegistry registry)
    {
        if (registry.CustomMeshVersion == _syncedVersion)
        {
            return;
        }

        _syncedVersion = registry.CustomMeshVersion;
        var live = registry.CustomMeshes;
        for (var slot = 0; slot < Math.Max(live.Count, _uploaded.Count); slot++)
        {
            var wanted = slot < live.Count ? live[slot] : null;
            if (slot == _uploaded.Count)
            {
                _uploaded.Add(null);
                _custom.Add(default);
                _customBounds.Add(UnitCubeSphere);
            }

            if (ReferenceEquals(_uploaded[slot], wanted))
            {
                continue;
            }

            if (_uploaded[slot] is not null)
            {
                Raylib.UnloadMesh(_custom[slot]);
                _custom[slot] = default;
            }

            _uploaded[slot] = wanted;
            if (wanted is not null)
            {
                _custom[slot] = Upload(wanted);
                _customBounds[slot] = BoundingSphere.Around(wanted.Positions);
            }
        }
    }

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

        for (var i = 0; i < _custom.Count; i++)
        {
            if (_uploaded[i] is not null)
            {
                Raylib.UnloadMesh(_custom[i]);
            }
        }

        _uploaded.Clear();
        _custom.Clear();
        _customBounds.Clear();
    }

    /// <summary>Flat-shaded, corners stored a, c, b for the mirrored view, each with its colour.</summary>
    private static Mesh Upload(CustomMesh data)
    {
        var count = data.Positions.Count;
        var mesh = NewMesh(count);
        for (var t = 0; t < count; t += 3)
        {
            var a = data.Positions[t];
            var b = data.Positions[t + 1];
            var c = data.Positions[t + 2];
            var cross = Vector3.Cross(b - a, c - a);
            var normal = cross.LengthSquared() > 1e-14f ? Vector3.Normalize(cross) : Vector3.UnitY;
            Put(ref mesh, t, a, normal, data.Colors[t]);
            Put(ref mesh, t + 1, c, normal, data.Colors[t + 2]);
            Put(ref mesh, t + 2, b, normal, data.Colors[t + 1]);
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Writes <paramref name="data"/> into <paramref name="mesh"/> from vertex <paramref name="at"/>, moved into the world
    /// by <paramref name="world"/> and tinted by <paramref name="tint"/>, growing the box it covers; returns the next vertex.
    /// </summary>
    internal static int PutWorld(ref Mesh mesh, int at, CustomMesh data, in Matrix4x4 world, Engine.Core.Color tint, ref Vector3 min, ref Vector3 max)
    {
        var count = data.Positions.Count;
        // A mirroring placement (negative scale) turns the triangles inside out: swap two corners back.
        var mirrored = world.GetDeterminant() < 0f;
        for (var t = 0; t < count; t += 3)
        {
            var a = Vector3.Transform(data.Positions[t], world);
            var b = Vector3.Transform(data.Positions[t + 1], world);
            var c = Vector3.Transform(data.Positions[t + 2], world);
            var colorB = data.Colors[t + 1];
            var colorC = data.Colors[t + 2];
            if (mirrored)
            {
                (b, c) = (c, b);
                (colorB, colorC) = (colorC, colorB);
            }

            var cross = Vector3.Cross(b - a, c - a);
            var normal = cross.LengthSquared() > 1e-14f ? Vector3.Normalize(cross) : Vector3.UnitY;
            Put(ref mesh, at + t, a, normal, Tinted(data.Colors[t], tint));
            Put(ref mesh, at + t + 1, c, normal, Tinted(colorC, tint));
            Put(ref mesh, at + t + 2, b, normal, Tinted(colorB, tint));
            min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
        }

        return at + count;
    }

    private static Engine.Core.Color Tinted(Engine.Core.Color corner, Engine.Core.Color tint) =>
        new(corner.R * tint.R, corner.G * tint.G, corner.B * tint.B, corner.A * tint.A);

    private static void Put(ref Mesh mesh, int i, Vector3 p, Vector3 n, Engine.Core.Color color)
    {
        mesh.Vertices[i * 3] = p.X;
        mesh.Vertices[i * 3 + 1] = p.Y;
        mesh.Vertices[i * 3 + 2] = p.Z;
        mesh.Normals[i * 3] = n.X;
        mesh.Normals[i * 3 + 1] = n.Y;
        mesh.Normals[i * 3 + 2] = n.Z;
        mesh.TexCoords[i * 2] = p.X + 0.5f;
        mesh.TexCoords[i * 2 + 1] = p.Z + 0.5f;
        mesh.Colors[i * 4] = ToByte(color.R);
        mesh.Colors[i * 4 + 1] = ToByte(color.G);
        mesh.Colors[i * 4 + 2] = ToByte(color.B);
        mesh.Colors[i * 4 + 3] = ToByte(color.A);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    internal static Mesh NewMesh(int count) => new()
    {
        VertexCount = count,
        TriangleCount = count / 3,
        Vertices = Raylib.New<float>((uint)(count * 3)),
        Normals = Raylib.New<float>((uint)(count * 3)),
        TexCoords = Raylib.New<float>((uint)(count * 2)),
        Colors = Raylib.New<byte>((uint)(count * 4)),
    };

    private static Mesh Upload(MeshData data)
    {
        var count = data.VertexCount;
        var mesh = NewMesh(count);
        for (var i = 0; i < count; i++)
        {
            // White corners: the shader multiplies the instance colour by the corner colour.
            Put(ref mesh, i, data.Positions[i], data.Normals[i], Engine.Core.Color.White);
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
