using System.Xml;

namespace ScrapSaucer.Game.MapData;

/// <summary>How OpenStreetMap files are opened: a plain forward reader that never follows a DTD or fetches anything.</summary>
public static class OsmXml
{
    public static XmlReader Open(TextReader text) => XmlReader.Create(text, CreateSettings());

    public static XmlReader Open(Stream stream) => XmlReader.Create(stream, CreateSettings());

    /// <summary>
    /// Moves to the next node. The framework's reader can fail with an argument error of its own on a damaged
    /// declaration (found by fuzzing); that is bad XML like any other.
    /// </summary>
    public static bool Next(XmlReader reader)
    {
        try
        {
            return reader.Read();
        }
        catch (ArgumentException e)
        {
            throw new XmlException("the XML declaration or encoding is damaged", e, LineOf(reader), 0);
        }
    }

    /// <summary>The line of the reader's position, for messages.</summary>
    public static int LineOf(XmlReader reader) => reader is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    private static XmlReaderSettings CreateSettings() => new()
    {
        // Exports come from outside: an entity or DTD could expand without bound or reach the network.
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
    };
}
