using System.Globalization;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Osm;

namespace ScrapSaucer.Tools.Levels;

/// <summary>What a way is in the level: a road of some width, a footway, a building, a green or water area.</summary>
public static class MapFeatures
{
    /// <summary>Road width in metres on the ground, kerb to kerb, by <c>highway</c> value.</summary>
    public static float RoadWidthMetres(string highway) => highway switch
    {
        "motorway" or "trunk" or "motorway_link" or "trunk_link" => 32f,
        "primary" or "primary_link" => 28f,
        "secondary" or "secondary_link" => 24f,
        "tertiary" or "tertiary_link" => 20f,
        "residential" or "unclassified" or "living_street" or "road" => 18f,
        "service" or "track" => 10f,
        _ when IsFootway(highway) => 5f,
        _ => 10f,
    };

    public static bool IsFootway(string highway) =>
        highway is "footway" or "path" or "pedestrian" or "steps" or "cycleway" or "bridleway" or "corridor";

    public static bool IsBuilding(ExtractWay way) => way.Tag("building") is { } value && value != "no" && way.IsClosed;

    /// <summary>The area kind of a closed way, or null when it is none of grass, park or water.</summary>
    public static string? AreaKind(ExtractWay way)
    {
        if (!way.IsClosed || way.Tag("building") is not null)
        {
            return null;
        }

        if (way.Tag("natural") is "water" || way.Tag("waterway") is "riverbank" or "dock" || way.Tag("landuse") is "reservoir" or "basin")
        {
            return AreaKinds.Water;
        }

        if (way.Tag("leisure") is "park" or "garden" or "playground" or "pitch" or "common" or "dog_park"
            || way.Tag("landuse") is "recreation_ground" or "forest" or "cemetery" || way.Tag("natural") is "wood")
        {
            return AreaKinds.Park;
        }

        if (way.Tag("landuse") is "grass" or "meadow" or "village_green" || way.Tag("natural") is "grassland" or "heath" or "scrub")
        {
            return AreaKinds.Grass;
        }

        return null;
    }

    /// <summary>Building height in metres from <c>height</c> or <c>building:levels</c>; null when neither is usable.</summary>
    public static float? TaggedHeightMetres(ExtractWay way)
    {
        if (Metres(way.Tag("height")) is { } height and > 0f)
        {
            return height;
        }

        if (LeadingNumber(way.Tag("building:levels"), out _) is { } levels and > 0f)
        {
            return (levels * 3.2f) + 1f;
        }

        return null;
    }

    // Heights are written by people: "12", "12.5 m", "12,5", "~12", "40'" or "40 ft" (feet), "3;4".
    private static float? Metres(string? text)
    {
        if (LeadingNumber(text, out var unit) is not { } value)
        {
            return null;
        }

        return unit.StartsWith('\'') || unit.StartsWith("ft", StringComparison.OrdinalIgnoreCase) ? value * 0.3048f : value;
    }

    private static float? LeadingNumber(string? text, out string unit)
    {
        unit = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        text = text.Trim().TrimStart('~').Replace(',', '.');
        var end = 0;
        while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] == '.'))
        {
            end++;
        }

        unit = text[end..].Trim();
        return float.TryParse(text.AsSpan(0, end), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;
    }
}
