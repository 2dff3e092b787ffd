/*
 * Reads the XML in one forward pass, collecting projected points by node id and ways as lists of
 * node ids. The two are joined only after the pass, so a way may come before its nodes in the
 * file. The public Read opens the file, reports progress and turns XML and format errors into
 * input errors that carry the file's name; the private one parses and joins.
 */
using System.Xml;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Osm;

/// <summary>Streams a map file into an <see cref="OsmExtract"/>, with node positions in double precision.</summary>
public static class OsmExtractReader
{
    public static OsmExtract Read(string path, IReadProgress? progress = null)
    {
        var name = Path.GetFileName(path);
        using var stream = MapFile.Open(path);
        using var watched = new ProgressStream(stream, progress);
        try
        {
            return Read(watched);
        }
        catch (XmlException exception)
        {
            throw new ToolInputException(name, "bad XML: " + exception.Message, exception);
        }
        catch (OsmFormatException exception)
        {
            throw new ToolInputException(name, exception.Message, exception);
        }
    }

    private static OsmExtract Read(Stream stream)
    {
        var nodes = new Dictionary<ulong, (double X, double Y)>();
        var ways = new List<(ulong Id, List<ulong> Refs, Dictionary<string, string> Tags)>();
        using (var xml = OsmXml.Open(stream))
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
                    // Under a root of another name the children are skipped, and the result is an
                    // empty extract, not an error.
                    underOsm = xml.Name == "osm";
                    continue;
                }

                if (!underOsm || xml.Depth != 1)
                {
                    continue;
                }

                if (xml.Name == "node")
                {
                    var id = BaseOsm.GetAttribute<ulong>("id", xml);
                    var lat = BaseOsm.GetCoordinate("lat", xml, OsmNode.MaxLatitude);
                    var lon = BaseOsm.GetCoordinate("lon", xml, OsmNode.MaxLongitude);
                    // A repeated id overwrites the earlier point, so the last one wins.
                    nodes[id] = (MercatorProjection.lonToX(lon), MercatorProjection.latToY(lat));
                }
                else if (xml.Name == "way")
                {
                    var tags = new Dictionary<string, string>(StringComparer.Ordinal);
                    // The dictionary goes in empty and is kept with the way, so its tags come from
                    // this constructor call.
                    var way = new OsmWay(xml, tags);
                    ways.Add((way.ID, way.NodeIDs, tags));
                }
            }
        }

        var kept = new List<ExtractWay>(ways.Count);
        var cut = 0;
        foreach (var (id, refs, tags) in ways)
        {
            var points = new (double X, double Y)[refs.Count];
            var complete = true;
            for (var i = 0; i < refs.Count; i++)
            {
                // A failed lookup leaves (0, 0), which would pass for a real point; the NaN marker
                // is what KnownRuns splits on.
                if (!nodes.TryGetValue(refs[i], out points[i]))
                {
                    points[i] = ExtractWay.Missing;
                    complete = false;
                }
            }

            // Counts the way once, however many of its nodes are missing.
            cut += complete ? 0 : 1;
            kept.Add(new ExtractWay { Id = id, Tags = tags, Points = points, IsComplete = complete });
        }

        return new OsmExtract { Ways = kept, WaysWithMissingNodes = cut, NodeCount = nodes.Count };
    }
}
