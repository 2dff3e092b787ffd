using System.Xml;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.FuzzTargets;

/// <summary>An OpenStreetMap export as the map reader streams it: read, or refused as bad XML or a bad value.</summary>
public static class OsmTarget
{
    public static void Run(byte[] input)
    {
        try
        {
            using var stream = new MemoryStream(input, writable: false);
            var map = new OSMParser(stream);
            if (!float.IsFinite(map.center.X) || !float.IsFinite(map.center.Z))
            {
                throw new InvalidOperationException("The map's centre is not a finite point.");
            }
        }
        catch (XmlException)
        {
        }
        catch (OsmFormatException)
        {
        }
    }
}
