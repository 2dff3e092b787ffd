namespace ScrapSaucer.Tools.Osm;

/// <summary>What the level tool takes from a map file: the ways with their points, and how many had to be left out.</summary>
public sealed class OsmExtract
{
    public required IReadOnlyList<ExtractWay> Ways { get; init; }

    /// <summary>Ways that name a node the file does not hold (common at the edge of a cut-out area): roads keep the
    /// runs of nodes the file has, outlines are left out.</summary>
    public required int WaysWithMissingNodes { get; init; }

    public required int NodeCount { get; init; }
}
