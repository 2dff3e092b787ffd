using System.Numerics;
using System.Xml;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// Reads an OpenStreetMap XML file: every node, every road way (tagged <c>highway</c>) and the centre of the box
/// around the road nodes. The file is streamed, never held whole, so large extracts read in little memory.
/// </summary>
public sealed class OSMParser
{
    public readonly Dictionary<ulong, OsmNode> nodes = new();

    public readonly List<OsmWay> roads = new();

    public Vector3 center;

    /// <summary>Parses <paramref name="osmFile"/>; none leaves everything empty and the centre at the origin.</summary>
    public OSMParser(TextReader? osmFile)
    {
        if (osmFile is null)
        {
            return;
        }

        using var xml = OsmXml.Open(osmFile);
        Read(xml);
    }

    public OSMParser(Stream? osmFile)
    {
        if (osmFile is null)
        {
            return;
        }

        using var xml = OsmXml.Open(osmFile);
        Read(xml);
    }

    /// <summary>Parses the XML text itself.</summary>
    public static OSMParser FromText(string? osmText) => new(osmText is null ? null : new StringReader(osmText));

    /// <summary>Stores a node under its id; a later node with the same id replaces the earlier.</summary>
    public void GetNodes(XmlReader node)
    {
        var read = new OsmNode(node);
        nodes[read.ID] = read;
    }

    /// <summary>Reads a way and keeps it if it is a road.</summary>
    public void GetWays(XmlReader node)
    {
        var way = new OsmWay(node);
        if (way.isRoad)
        {
            roads.Add(way);
        }
    }

    private void Read(XmlReader xml)
    {
        var underOsm = false;
        while (OsmXml.Next(xml))
        {
            if (xml.NodeType != XmlNodeType.Element)
            {
                continue;
            }

            if (xml.Depth == 0)
            {
                underOsm = xml.Name == "osm";
            }
            else if (underOsm && xml.Depth == 1)
            {
                if (xml.Name == "node")
                {
                    GetNodes(xml);
                }
                else if (xml.Name == "way")
                {
                    GetWays(xml);
                }
            }
        }

        FindCenter();
    }

    private void FindCenter()
    {
        if (nodes.Count == 0 || roads.Count == 0 || roads[0].NodeIDs.Count == 0
            || !nodes.TryGetValue(roads[0].NodeIDs[0], out var first))
        {
            return;
        }

        var min = (Vector3)first;
        var max = min;
        foreach (var road in roads)
        {
            foreach (var id in road.NodeIDs)
            {
                if (!nodes.TryGetValue(id, out var node))
                {
                    throw new OsmFormatException($"way {road.ID} refers to node {id}, which the file does not define");
                }

                Vector3 point = node;
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }

        center = (min + max) * 0.5f;
    }
}
