namespace ScrapSaucer.Game.MapData;

/// <summary>OpenStreetMap data that the reader cannot use: a missing or unreadable attribute, a way with an unknown node.</summary>
public sealed class OsmFormatException : Exception
{
    public OsmFormatException(string message)
        : base(message)
    {
    }
}
