namespace ScrapSaucer.FuzzTargets;

/// <summary>Every reader of outside bytes that is fuzzed, by the name of its corpus folder.</summary>
public static class FuzzTargetList
{
    public static readonly IReadOnlyDictionary<string, Action<byte[]>> ByName = new Dictionary<string, Action<byte[]>>(StringComparer.Ordinal)
    {
        ["store"] = StoreTarget.Run,
        ["content"] = ContentTarget.Run,
        ["osm"] = OsmTarget.Run,
        ["surface"] = SurfaceTarget.Run,
    };
}
