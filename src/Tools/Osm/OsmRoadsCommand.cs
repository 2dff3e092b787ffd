/*
 * Parses a road file and prints one JSON line with its node count, road count and centre. Parse
 * opens the file and turns XML and format errors into input errors; Run prints what the parser
 * holds. A note on left-out nodes goes to the error writer, so the output stays pure JSON.
 */
using System.Globalization;
using System.Xml;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Osm;

/// <summary><c>osm-roads FILE</c>: runs the road reader and prints its counts and centre as one JSON object.</summary>
public static class OsmRoadsCommand
{
    public static int Run(string path, bool strict, TextWriter output, TextWriter error, ProgressBar progress)
    {
        var parser = Parse(path, strict, progress);
        // Ends the bar before any text is written.
        progress.Dispose();
        if (parser.DroppedNodes > 0)
        {
            error.WriteLine($"osm-roads: {Path.GetFileName(path)}: left out {parser.DroppedNodes} road nodes that the file does not define ({parser.DroppedRoads} roads kept fewer than two and were dropped); --strict refuses such a file");
        }

        var c = parser.center;
        // Invariant culture keeps the decimal point a dot, as JSON needs, and R writes digits that
        // read back to the same value.
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"nodes\": {parser.nodes.Count}, \"roads\": {parser.roads.Count}, \"center\": [{c.X:R}, {c.Y:R}, {c.Z:R}]}}"));
        return ToolExitCodes.Ok;
    }

    public static OSMParser Parse(string path, bool strict, IReadProgress? progress = null)
    {
        var name = Path.GetFileName(path);
        using var stream = MapFile.Open(path);
        using var watched = new ProgressStream(stream, progress);
        try
        {
            // The constructor has to finish all reading, as both streams are closed on return.
            return new OSMParser(watched, strict);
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
}
