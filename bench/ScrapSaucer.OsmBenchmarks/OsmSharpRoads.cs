/*
 * Streams an extract through OsmSharp, projecting every node to a flat position and keeping the
 * node ids of each way tagged highway. The centre is worked out after the stream ends, so nodes
 * and ways may come in any order.
 */
using System.Numerics;
using OsmSharp;
using OsmSharp.Streams;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.OsmBenchmarks;

/// <summary>The same answer as the road reader (node count, road count, centre of the road nodes), through OsmSharp's XML stream.</summary>
public static class OsmSharpRoads
{
    public static (int Nodes, int Roads, Vector3 Centre) Read(Stream stream)
    {
        var nodes = new Dictionary<long, Vector3>();
        var roads = new List<long[]>();
        foreach (var geo in new XmlOsmStreamSource(stream))
        {
            if (geo is Node node && node.Id is { } id)
            {
                nodes[id] = new Vector3((float)MercatorProjection.lonToX((float)node.Longitude!.Value), 0f, (float)MercatorProjection.latToY((float)node.Latitude!.Value));
            }
            else if (geo is Way way && way.Tags is { } tags && tags.ContainsKey("highway"))
            {
                roads.Add(way.Nodes);
            }
        }

        // Without a first road node to start the bounds from, the centre is zero but the counts
        // still hold.
        if (roads.Count == 0 || roads[0].Length == 0 || !nodes.TryGetValue(roads[0][0], out var first))
        {
            return (nodes.Count, roads.Count, Vector3.Zero);
        }

        var min = first;
        var max = first;
        foreach (var road in roads)
        {
            foreach (var id in road)
            {
                // Every road node must be in the extract, as the indexer throws on an unknown id.
                min = Vector3.Min(min, nodes[id]);
                max = Vector3.Max(max, nodes[id]);
            }
        }

        return (nodes.Count, roads.Count, (min + max) * 0.5f);
    }
}
