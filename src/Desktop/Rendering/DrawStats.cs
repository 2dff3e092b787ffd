namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Draw calls the renderer issued this frame and over the run. Batched 2D and billboard work is counted as one call
/// per texture switch, which is when raylib's batch flushes.
/// </summary>
public sealed class DrawStats
{
    public int InstancedCalls { get; private set; }

    public int BatchCalls { get; private set; }

    public int MeshInstances { get; private set; }

    public int FrameCalls => InstancedCalls + BatchCalls;

    public long TotalCalls { get; private set; }

    public long TotalInstancedCalls { get; private set; }

    public long TotalMeshInstances { get; private set; }

    public int Frames { get; private set; }

    public void BeginFrame()
    {
        InstancedCalls = 0;
        BatchCalls = 0;
        MeshInstances = 0;
    }

    public void CountInstanced(int instances)
    {
        InstancedCalls++;
        MeshInstances += instances;
    }

    public void CountBatch() => BatchCalls++;

    public void EndFrame()
    {
        Frames++;
        TotalCalls += FrameCalls;
        TotalInstancedCalls += InstancedCalls;
        TotalMeshInstances += MeshInstances;
    }
}
