using System.Numerics;
using System.Xml;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// Reads an OpenStreetMap XML file: every node, every road way (tagged <c>highway</c>) and the centre of the box
/// around the road nodes. The file is streamed, never held whole, so large extracts read in little memory.
/// Strict, a road node the file does not define is an error; otherwise (a cut-out extract) the road keeps the
/// nodes the file has, and a road left with fewer than two is dropped.
/// </summary>
public sealed class OSMParser
{
    public readonly Dictionary<ulong, OsmNode> nodes = new();

    public readonly List<OsmWay> roads = new();

    public Vector3 center;

    private readonly bool _strict;

    /// <summary>Parses <paramref name="osmFile"/>; none leaves everything empty and the centre at the origin.</summary>
    public OSMParser(TextReader? osmFile, bool strict = true)
    {
        _strict = strict;
        if (osmFile is null)
        {
            return;
        }

        using var xml = OsmXml.Open(osmFile);
        Read(xml);
    }

    public OSMParser(Stream? osmFile, bool strict = true)
    {
        _strict = strict;
        if (osmFile is null)
        {
            return;
        }

        using var xml = OsmXml.Open(osmFile);
        Read(xml);
    }

    /// <summary>Road nodes left out because the file does not define them (not strict only).</summary>
    public int DroppedNodes { get; private set; }

    /// <summary>Roads left out because fewer than two of their nodes are in the file (not strict only).</summary>
    public int DroppedRoads { get; private set; }

    /// <summary>Parses the XML text itself.</summary>
    public static OSMParser FromText(string? osmText, bool strict = true) => new(osmText is null ? null : new StringReader(osmText), strict);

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
        if (_strict)
        {
            CheckRoadNodes();
        }
        else
        {
            DropMissingRoadNodes();
        }

        if (nodes.Count == 0 || roads.Count == 0 || roads[0].NodeIDs.Count == 0)
        {
            return;
        }

        var min = (Vector3)nodes[roads[0].NodeIDs[0]];
        var max = min;
        foreach (var road in roads)
        {
            foreach (var id in road.NodeIDs)
            {
                Vector3 point = nodes[id];
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }

        center = (min + max) * 0.5f;
    }

    private void CheckRoadNodes()
    {
        foreach (var road in roads)
        {
            foreach (var id in road.NodeIDs)
            {
                if (!nodes.ContainsKey(id))
                {
                    throw new OsmFormatException($"way {OsmIds.Text(road.ID)} refers to node {OsmIds.Text(id)}, which the file does not define");
                }
            }
        }
    }

    private void DropMissingRoadNodes()
    {
        var kept = 0;
        for (var i = 0; i < roads.Count; i++)
        {
            var road = roads[i];
            var before = road.NodeIDs.Count;
            road.NodeIDs.RemoveAll(id => !nodes.ContainsKey(id));
            var lost = before - road.NodeIDs.Count;
            DroppedNodes += lost;
            if (lost > 0 && road.NodeIDs.Count < 2)
            {
                DroppedRoads++;
                continue;
            }

            roads[kept++] = road;
        }

        roads.RemoveRange(kept, roads.Count - kept);
    }
}
