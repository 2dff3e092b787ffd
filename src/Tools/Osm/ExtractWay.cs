namespace ScrapSaucer.Tools.Osm;

/// <summary>A way of an extract with every tag and its nodes' projected points in order.</summary>
public sealed class ExtractWay
{
    /// <summary>The point of a node that the file does not hold (cut off at the extract's edge).</summary>
    public static readonly (double X, double Y) Missing = (double.NaN, double.NaN);

    public required ulong Id { get; init; }

    public required IReadOnlyDictionary<string, string> Tags { get; init; }

    /// <summary>Mercator metres, x east and y north, in double precision; <see cref="Missing"/> where the file lacks the node.</summary>
    public required (double X, double Y)[] Points { get; init; }

    /// <summary>Every node of the way is in the file.</summary>
    public required bool IsComplete { get; init; }

    public string? Tag(string key) => Tags.TryGetValue(key, out var value) ? value : null;

    /// <summary>The first and last node are the same: the way outlines an area.</summary>
    public bool IsClosed => IsComplete && Points.Length >= 4 && Points[0] == Points[^1];

    /// <summary>The runs of consecutive nodes that the file holds: a cut road keeps what lies inside the extract.</summary>
    public IEnumerable<ArraySegment<(double X, double Y)>> KnownRuns()
    {
        var start = 0;
        for (var i = 0; i <= Points.Length; i++)
        {
            if (i == Points.Length || double.IsNaN(Points[i].X))
            {
                if (i > start)
                {
                    yield return new ArraySegment<(double X, double Y)>(Points, start, i - start);
                }

                start = i + 1;
            }
        }
    }
}
