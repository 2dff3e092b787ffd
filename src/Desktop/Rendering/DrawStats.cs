namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Draw calls the renderer issued this frame and over the run. Batched 2D and billboard work is counted as one call
/// per texture switch, which is when raylib's batch flushes. Also counts the bytes drawing allocated once past the
/// first frames, whose caches and textures are not steady state.
/// </summary>
public sealed class DrawStats
{
    public const int WarmupFrames = 60;

    private long _frameStartBytes;

    public int InstancedCalls { get; private set; }

    public int BatchCalls { get; private set; }

    public int MeshInstances { get; private set; }

    public int FrameCalls => InstancedCalls + BatchCalls;

    public long TotalCalls { get; private set; }

    public long TotalInstancedCalls { get; private set; }

    public long TotalMeshInstances { get; private set; }

    public int Frames { get; private set; }

    /// <summary>Bytes allocated by drawing after <see cref="WarmupFrames"/>, over <see cref="SteadyFrames"/> frames.</summary>
    public long SteadyAllocatedBytes { get; private set; }

    public int SteadyFrames { get; private set; }

    /// <summary>Steady frames whose drawing allocated at all: new labels and grown buffers, never every frame.</summary>
    public int SteadyAllocatingFrames { get; private set; }

    public void BeginFrame()
    {
        InstancedCalls = 0;
        BatchCalls = 0;
        MeshInstances = 0;
        _frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void CountInstanced(int instances)
    {
        InstancedCalls++;
        MeshInstances += instances;
    }

    public void CountBatch() => BatchCalls++;

    public void EndFrame()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _frameStartBytes;
        if (Frames >= WarmupFrames)
        {
            SteadyFrames++;
            SteadyAllocatedBytes += allocated;
            SteadyAllocatingFrames += allocated > 0 ? 1 : 0;
        }

        Frames++;
        TotalCalls += FrameCalls;
        TotalInstancedCalls += InstancedCalls;
        TotalMeshInstances += MeshInstances;
    }
}
