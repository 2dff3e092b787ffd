namespace ScrapSaucer.Tools.Osm;

/// <summary>A way of an extract with every tag and its nodes' projected points in order.</summary>
public sealed class ExtractWay
{
    public required ulong Id { get; init; }

    public required IReadOnlyDictionary<string, string> Tags { get; init; }

    /// <summary>Mercator metres, x east and y north, in double precision.</summary>
    public required (double X, double Y)[] Points { get; init; }

    public string? Tag(string key) => Tags.TryGetValue(key, out var value) ? value : null;

    /// <summary>The first and last node are the same: the way outlines an area.</summary>
    public bool IsClosed => Points.Length >= 4 && Points[0] == Points[^1];
}
