namespace ScrapSaucer.Game.Tests.MapData;

/// <summary>
/// The surface map tests build and read large assets; run alone, so the collections they force cannot land in
/// another test's count of bytes allocated on its thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SurfaceMapCollection
{
    public const string Name = "Surface maps";
}
