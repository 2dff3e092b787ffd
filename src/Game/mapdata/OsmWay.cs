using System.Xml;

namespace ScrapSaucer.Game.MapData;

/// <summary>A way: its node ids in order and whether it is a road (has a <c>highway</c> tag).</summary>
public sealed class OsmWay : BaseOsm
{
    public string roadType = string.Empty;

    public bool isRoad;

    /// <summary>Reads the way element the reader stands on, with its children; <paramref name="tags"/>, when given, receives every tag.</summary>
    public OsmWay(XmlReader node, IDictionary<string, string>? tags = null)
    {
        ID = GetAttribute<ulong>("id", node);
        if (node.IsEmptyElement)
        {
            return;
        }

        var childDepth = node.Depth + 1;
        while (OsmXml.Next(node) && node.Depth >= childDepth)
        {
            if (node.NodeType != XmlNodeType.Element || node.Depth != childDepth)
            {
                continue;
            }

            if (node.Name == "nd")
            {
                NodeIDs.Add(GetAttribute<ulong>("ref", node));
            }
            else if (node.Name == "tag")
            {
                var key = GetAttribute<string>("k", node);
                if (key == "highway")
                {
                    isRoad = true;
                    roadType = GetAttribute<string>("v", node);
                }

                if (tags is not null)
                {
                    tags[key] = GetAttribute<string>("v", node);
                }
            }
        }
    }

    public ulong ID { get; }

    public List<ulong> NodeIDs { get; } = new();
}
