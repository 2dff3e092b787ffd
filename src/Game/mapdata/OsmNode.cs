using System.Numerics;
using System.Xml;

namespace ScrapSaucer.Game.MapData;

/// <summary>A map point, projected to metres: x east, y north.</summary>
public sealed class OsmNode : BaseOsm
{
    public OsmNode(ulong id, float lat, float lon)
    {
        ID = id;
        X = (float)MercatorProjection.lonToX(lon);
        Y = (float)MercatorProjection.latToY(lat);
    }

    /// <summary>Reads the node element the reader stands on.</summary>
    public OsmNode(XmlReader node)
        : this(GetAttribute<ulong>("id", node), GetDegrees<float>("lat", node, 90), GetDegrees<float>("lon", node, 180))
    {
    }

    public ulong ID { get; }

    public float X { get; }

    public float Y { get; }

    /// <summary>The map's north axis becomes the world's z axis.</summary>
    public static implicit operator Vector3(OsmNode node) => new(node.X, 0f, node.Y);
}
