namespace ScrapSaucer.Bench;

/// <summary>What one run of the frame harness measures.</summary>
internal sealed record HarnessOptions
{
    public int Frames { get; init; } = 3600;

    /// <summary>Frames of play before measuring, long enough for the JIT to settle on the hot paths.</summary>
    public int Warmup { get; init; } = 1800;

    public int Seed { get; init; } = 7;

    public int Units { get; init; }

    public string? Level { get; init; }

    /// <summary>A generated level of this many footprint buildings in place of the shipped levels; 0: none.</summary>
    public int FootprintCity { get; init; }

    /// <summary>Level switches measured after the steady frames (each after one warm pass through the list); 0: none.</summary>
    public int LevelSwitches { get; init; } = -1;

    public bool NoBot { get; init; }

    public bool Hover { get; init; }

    public bool Uneven { get; init; }

    public bool SmallScreen { get; init; }

    public bool TraceAllocations { get; init; }

    public bool ListFrames { get; init; }

    public bool BakeStreets { get; init; }

    public bool Json { get; init; }
}
