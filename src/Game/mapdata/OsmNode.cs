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

    public const double MaxLatitude = 90;
    public const double MaxLongitude = 180;

    /// <summary>Reads the node element the reader stands on; a coordinate off the globe is a fault.</summary>
    public OsmNode(XmlReader node)
        : this(GetAttribute<ulong>("id", node), (float)GetCoordinate("lat", node, MaxLatitude), (float)GetCoordinate("lon", node, MaxLongitude))
    {
    }

    public ulong ID { get; }

    public float X { get; }

    public float Y { get; }

    /// <summary>The map's north axis becomes the world's z axis.</summary>
    public static implicit operator Vector3(OsmNode node) => new(node.X, 0f, node.Y);
}
