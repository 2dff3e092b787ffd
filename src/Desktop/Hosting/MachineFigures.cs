namespace ScrapSaucer.Desktop.Hosting;

/// <summary>What the run measured of the machine rather than the game: differs between identical runs.</summary>
public sealed class MachineFigures
{
    public double WallSeconds { get; set; }

    public double FramesPerSecond { get; set; }

    /// <summary>Median wall time of one whole frame (step, drawing and waiting).</summary>
    public double MedianFrameMilliseconds { get; set; }

    /// <summary>From the process's start to the end of its first frame (in a window: drawn and shown).</summary>
    public double FirstFrameMilliseconds { get; set; }

    public long WorkingSetBytes { get; set; }

    public long PeakWorkingSetBytes { get; set; }

    public long ManagedHeapBytes { get; set; }

    public long TotalAllocatedBytes { get; set; }

    /// <summary>Bytes allocated inside world steps after the warm-up frames, and how many frames that covers.</summary>
    public long SteadyStepAllocatedBytes { get; set; }

    public int SteadyStepFrames { get; set; }

    /// <summary>Bytes allocated by whole frames (input, step, drawing) over the same frames.</summary>
    public long SteadyFrameAllocatedBytes { get; set; }

    public int Gen0Collections { get; set; }

    public int Gen1Collections { get; set; }

    public int Gen2Collections { get; set; }

    /// <summary>Window runs only: draw calls issued per frame on average, and the instanced ones among them.</summary>
    public double? DrawCallsPerFrame { get; set; }

    public double? InstancedDrawCallsPerFrame { get; set; }

    public double? MeshInstancesPerFrame { get; set; }

    /// <summary>Window runs only: bytes the drawing allocated in steady frames, and how many of those frames allocated at all.</summary>
    public long? SteadyDrawAllocatedBytes { get; set; }

    public int? SteadyDrawAllocatingFrames { get; set; }

    public string? Renderer { get; set; }

    /// <summary>Window runs only: the GL renderer's name and the anti-aliasing samples the 3D view was drawn with.</summary>
    public string? GlRenderer { get; set; }

    public int? AntiAliasingSamples { get; set; }

    public bool? AudioDevice { get; set; }

    /// <summary>Warnings raylib logged (a broken shader, a failed load); window runs only.</summary>
    public int? RaylibWarnings { get; set; }
}
