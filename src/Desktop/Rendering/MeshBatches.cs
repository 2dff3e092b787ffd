using System.Numerics;
using Raylib_cs;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Groups the live mesh renderers (and particles) by mesh, lit or unlit, opaque or translucent, and draws each
/// group with one instanced call, so cost follows distinct meshes rather than objects. Buffers grow and are kept.
/// </summary>
public sealed class MeshBatches
{
    private const int Variants = 4;
    private const int BuiltInRoom = 256;
    private const int ParticleRoom = 2048;
    private const int UnlitBit = 1;
    private const int TranslucentBit = 2;

    private Matrix4x4[][] _instances = [];
    private float[][] _depths = [];
    private int[] _counts = [];
    private Vector3 _eye;
    private Vector3 _forward = Vector3.UnitZ;
    private ViewFrustum _frustum = ViewFrustum.Everything;

    public MeshBatches() => EnsureMeshes(MeshLibrary.MeshCount);

    /// <summary>Makes room for groups of <paramref name="meshCount"/> meshes; grows only when custom meshes arrive.</summary>
    public void EnsureMeshes(int meshCount)
    {
        var old = _counts.Length;
        var groups = meshCount * Variants;
        if (groups <= old)
        {
            return;
        }

        Array.Resize(ref _instances, groups);
        Array.Resize(ref _depths, groups);
        Array.Resize(ref _counts, groups);
        for (var i = old; i < groups; i++)
        {
            // Custom meshes are drawn once each; built-in ones batch many, particles most. Room for a busy moment is
            // made up front (about 2 MB in all), so a break's burst does not grow a buffer in the frame it shows.
            var size = i >= MeshLibrary.MeshCount * Variants ? 1
                : i / Variants == MeshLibrary.ParticleMesh ? ParticleRoom
                : BuiltInRoom;
            _instances[i] = new Matrix4x4[size];
            _depths[i] = new float[size];
        }
    }

    public int CountOf(int mesh, bool unlit, bool translucent) => _counts[GroupIndex(mesh, unlit, translucent)];

    /// <summary>Renderers and particles the last frame dropped because the camera could not see them.</summary>
    public int Culled { get; private set; }

    /// <summary>Starts a frame seen from <paramref name="eye"/> along <paramref name="forward"/> (engine space).</summary>
    public void Begin(Vector3 eye, Vector3 forward) => Begin(eye, forward, ViewFrustum.Everything);

    /// <summary>As <see cref="Begin(Vector3, Vector3)"/>, keeping only what lies inside <paramref name="frustum"/>.</summary>
    public void Begin(Vector3 eye, Vector3 forward, ViewFrustum frustum)
    {
        Array.Clear(_counts);
        _eye = eye;
        _forward = forward;
        _frustum = frustum;
        Culled = 0;
    }

    /// <summary>
    /// Opaque groups front to back, so the depth test rejects hidden pixels before shading them; translucent
    /// groups back to front, so they blend in order.
    /// </summary>
    public void Sort()
    {
        for (var group = 0; group < _counts.Length; group++)
        {
            var count = _counts[group];
            if (count < 2)
            {
                continue;
            }

            var depths = _depths[group];
            if ((group & TranslucentBit) != 0)
            {
                for (var i = 0; i < count; i++)
                {
                    depths[i] = -depths[i];
                }
            }

            Array.Sort(depths, _instances[group], 0, count);
        }
    }

    /// <summary>Adds every live renderer the camera can see to its group; fully transparent ones are skipped.</summary>
    /// <remarks>With <paramref name="chunks"/>, still custom meshes go to their chunk's merged mesh instead.</remarks>
    public void AddRenderers(List<MeshRenderer> renderers, MeshLibrary? meshes = null, StaticChunks? chunks = null)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = MeshLibrary.IndexOf(renderer);
            var world = renderer.WorldMatrix;
            if (chunks is not null && chunks.Claim(renderer, world))
            {
                continue;
            }

            var local = meshes?.LocalSphere(mesh) ?? MeshLibrary.UnitCubeSphere;
            var sphere = local.Transformed(world);
            if (!_frustum.Sees(sphere.Center, sphere.Radius))
            {
                Culled++;
                continue;
            }

            Add(mesh, world, renderer.Color, renderer.Unlit);
        }
    }

    /// <summary>Adds the live particles of every system as small tumbling gems.</summary>
    public void AddParticles(IReadOnlyList<ParticleSystem> systems)
    {
        for (var s = 0; s < systems.Count; s++)
        {
            var particles = systems[s].Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var particle = ref particles[i];
                if (particle.Size <= 0f)
                {
                    continue;
                }

                if (!_frustum.Sees(particle.Position, particle.Size))
                {
                    Culled++;
                    continue;
                }

                var spin = particle.Age * 4f + i;
                var world = Matrix4x4.CreateScale(particle.Size)
                    * Matrix4x4.CreateFromYawPitchRoll(spin, spin * 0.7f, 0f)
                    * Matrix4x4.CreateTranslation(particle.Position);
                Add(MeshLibrary.ParticleMesh, world, particle.Color, unlit: false);
            }
        }
    }

    public void Add(int mesh, Matrix4x4 world, Engine.Core.Color color, bool unlit)
    {
        if (color.A <= 0.004f)
        {
            return;
        }

        var group = GroupIndex(mesh, unlit, color.A < 0.996f);
        var buffer = _instances[group];
        var count = _counts[group];
        if (count == buffer.Length)
        {
            Array.Resize(ref _instances[group], Math.Max(2, buffer.Length * 2));
            Array.Resize(ref _depths[group], Math.Max(2, buffer.Length * 2));
            buffer = _instances[group];
        }

        buffer[count] = Pack(world, color);
        _depths[group][count] = Vector3.Dot(world.Translation - _eye, _forward);
        _counts[group] = count + 1;
    }

    /// <summary>The matrix raylib uploads: transposed, with the colour in the spare bottom row.</summary>
    public static Matrix4x4 Pack(Matrix4x4 world, Engine.Core.Color color)
    {
        var packed = Matrix4x4.Transpose(world);
        packed.M41 = color.R;
        packed.M42 = color.G;
        packed.M43 = color.B;
        packed.M44 = color.A;
        return packed;
    }

    public void DrawOpaque(MeshLibrary meshes, LitMaterial material, DrawStats stats) => Draw(meshes, material, stats, translucent: false);

    /// <summary>After everything opaque: blended, depth tested but not written.</summary>
    public void DrawTranslucent(MeshLibrary meshes, LitMaterial material, DrawStats stats)
    {
        Rlgl.DisableDepthMask();
        Draw(meshes, material, stats, translucent: true);
        Rlgl.EnableDepthMask();
    }

    private void Draw(MeshLibrary meshes, LitMaterial material, DrawStats stats, bool translucent)
    {
        var meshCount = Math.Min(meshes.TotalCount, _counts.Length / Variants);
        for (var mesh = 0; mesh < meshCount; mesh++)
        {
            for (var unlit = 0; unlit < 2; unlit++)
            {
                var group = GroupIndex(mesh, unlit == 1, translucent);
                var count = _counts[group];
                if (count == 0)
                {
                    continue;
                }

                material.SetUnlit(unlit == 1);
                Raylib.DrawMeshInstanced(meshes.Get(mesh), material.Material, _instances[group], count);
                stats.CountInstanced(count);
            }
        }
    }

    private static int GroupIndex(int mesh, bool unlit, bool translucent) =>
        mesh * Variants + (unlit ? UnlitBit : 0) + (translucent ? TranslucentBit : 0);
}
