using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Merges the custom meshes (buildings extruded from footprints, ground areas) that have stood still for a while into
/// one mesh per square chunk of the city, drawn with one call each, so a map level costs tens of calls instead of one
/// per building. A chunk is rebuilt only when its members change (a building breaks, a day reveals more); a renderer
/// that moves, fades or is new is drawn on its own until it has been still for <see cref="StillFrames"/> frames.
/// Dispose before the window closes.
/// </summary>
public sealed unsafe class StaticChunks : IDisposable
{
    public const float ChunkSize = 96f;
    public const int StillFrames = 30;

    // Unused entries (renderers gone) are swept this often.
    private const int SweepInterval = 120;

    private readonly Dictionary<MeshRenderer, Entry> _entries = new();
    private readonly Dictionary<long, Chunk> _chunks = new();
    private readonly List<MeshRenderer> _gone = new();
    private readonly List<long> _emptied = new();
    private readonly Matrix4x4[] _identity = [MeshBatches.Pack(Matrix4x4.Identity, Engine.Core.Color.White)];
    private int _frame;
    private bool _disposed;

    /// <summary>Chunks drawn by the last <see cref="Draw"/>.</summary>
    public int DrawnChunks { get; private set; }

    public int ChunkCount => _chunks.Count;

    public void BeginFrame()
    {
        _frame++;
        foreach (var chunk in _chunks.Values)
        {
            chunk.BeginFrame();
        }
    }

    /// <summary>
    /// True when the renderer is drawn by its chunk this frame; false when the caller draws it (moving, translucent,
    /// unlit, or not still long enough yet).
    /// </summary>
    public bool Claim(MeshRenderer renderer, in Matrix4x4 world)
    {
        if (renderer.Custom is not { Slot: >= 0 } || renderer.Unlit || renderer.Color.A < 0.996f)
        {
            return false;
        }

        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, renderer, out var existed);
        if (!existed || entry.World != world || entry.Color != renderer.Color)
        {
            entry.World = world;
            entry.Color = renderer.Color;
            entry.StillSince = _frame;
        }

        entry.SeenFrame = _frame;
        if (_frame - entry.StillSince < StillFrames)
        {
            return false;
        }

        var key = KeyOf(world.Translation);
        if (!_chunks.TryGetValue(key, out var chunk))
        {
            chunk = new Chunk();
            _chunks.Add(key, chunk);
        }

        chunk.Note(renderer);
        return true;
    }

    /// <summary>Rebuilds the chunks whose members changed this frame and forgets renderers no longer drawn.</summary>
    public void EndFrame()
    {
        foreach (var (key, chunk) in _chunks)
        {
            if (chunk.NoteCount == 0)
            {
                _emptied.Add(key);
            }
            else if (chunk.Changed)
            {
                chunk.Rebuild(_entries);
            }
        }

        for (var i = 0; i < _emptied.Count; i++)
        {
            _chunks.Remove(_emptied[i], out var chunk);
            chunk!.Dispose();
        }

        _emptied.Clear();
        if (_frame % SweepInterval == 0)
        {
            foreach (var (renderer, entry) in _entries)
            {
                if (entry.SeenFrame != _frame)
                {
                    _gone.Add(renderer);
                }
            }

            for (var i = 0; i < _gone.Count; i++)
            {
                _entries.Remove(_gone[i]);
            }

            _gone.Clear();
        }
    }

    public void Draw(LitMaterial material, ViewFrustum frustum, DrawStats stats)
    {
        DrawnChunks = 0;
        material.SetUnlit(false);
        foreach (var chunk in _chunks.Values)
        {
            if (!chunk.HasMesh || !frustum.Sees(chunk.Bounds.Center, chunk.Bounds.Radius))
            {
                continue;
            }

            Raylib.DrawMeshInstanced(chunk.Mesh, material.Material, _identity, 1);
            stats.CountInstanced(1);
            DrawnChunks++;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var chunk in _chunks.Values)
        {
            chunk.Dispose();
        }

        _chunks.Clear();
        _entries.Clear();
    }

    private static long KeyOf(Vector3 position)
    {
        var x = (long)MathF.Floor(position.X / ChunkSize);
        var z = (long)MathF.Floor(position.Z / ChunkSize);
        return (x << 32) ^ (z & 0xFFFFFFFFL);
    }

    private struct Entry
    {
        public Matrix4x4 World;
        public Engine.Core.Color Color;
        public int StillSince;
        public int SeenFrame;
    }

    /// <summary>One chunk's members and its merged mesh; the members are remembered to see when they change.</summary>
    private sealed class Chunk : IDisposable
    {
        private readonly List<MeshRenderer> _built = new();
        private readonly List<MeshRenderer> _noted = new();
        private bool _changed;
        private Mesh _mesh;

        public bool HasMesh { get; private set; }

        public Mesh Mesh => _mesh;

        public BoundingSphere Bounds { get; private set; }

        public int NoteCount => _noted.Count;

        public bool Changed => _changed || _noted.Count != _built.Count;

        public void BeginFrame()
        {
            _noted.Clear();
            _changed = false;
        }

        public void Note(MeshRenderer renderer)
        {
            // The renderer list keeps its order from frame to frame, so an unchanged chunk is noted in the same order.
            var index = _noted.Count;
            if (index >= _built.Count || !ReferenceEquals(_built[index], renderer))
            {
                _changed = true;
            }

            _noted.Add(renderer);
        }

        public void Rebuild(Dictionary<MeshRenderer, Entry> entries)
        {
            Release();
            _built.Clear();
            _built.AddRange(_noted);
            var vertices = 0;
            for (var i = 0; i < _built.Count; i++)
            {
                vertices += _built[i].Custom!.Positions.Count;
            }

            if (vertices == 0)
            {
                return;
            }

            _mesh = MeshLibrary.NewMesh(vertices);
            var at = 0;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < _built.Count; i++)
            {
                var renderer = _built[i];
                var entry = entries[renderer];
                at = MeshLibrary.PutWorld(ref _mesh, at, renderer.Custom!, entry.World, entry.Color, ref min, ref max);
            }

            Raylib.UploadMesh(ref _mesh, false);
            HasMesh = true;
            var center = (min + max) * 0.5f;
            Bounds = new BoundingSphere(center, Vector3.Distance(min, max) * 0.5f);
        }

        public void Dispose() => Release();

        private void Release()
        {
            if (HasMesh)
            {
                Raylib.UnloadMesh(_mesh);
                _mesh = default;
                HasMesh = false;
            }
        }
    }
}
