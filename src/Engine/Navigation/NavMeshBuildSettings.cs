namespace ScrapSaucer.Engine.Navigation;

/// <summary>Tolerances and limits of <see cref="NavMeshBuilder.Build"/>.</summary>
public sealed class NavMeshBuildSettings
{
    public static NavMeshBuildSettings Default { get; } = new();

    /// <summary>Points closer than this (world units) become one vertex.</summary>
    public float WeldDistance { get; init; } = 0.001f;

    /// <summary>
    /// Edges longer than this are split so triangle sizes stay similar and paths through portal
    /// midpoints stay good. Zero or infinity turns the cap off.
    /// </summary>
    public float MaxEdgeLength { get; init; } = 10f;

    /// <summary>A build that would need more triangles than this is refused rather than run away.</summary>
    public int MaxTriangles { get; init; } = 1_000_000;
}
