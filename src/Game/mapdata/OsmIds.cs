using System.Globalization;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// Element ids as the files write them: map editors save new elements with negative ids, so an id is any whole
/// number from -2^63 to 2^64 - 1, kept in 64 bits (a negative one as its two's complement).
/// </summary>
public static class OsmIds
{
    public static bool TryParse(string text, out ulong id)
    {
        if (text.StartsWith('-'))
        {
            var parsed = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var signed);
            id = unchecked((ulong)signed);
            return parsed;
        }

        return ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id);
    }

    /// <summary>The id as a file would write it; ids past 2^63 are taken for negative ones, which is what files hold.</summary>
    public static string Text(ulong id) =>
        id > long.MaxValue ? unchecked((long)id).ToString(CultureInfo.InvariantCulture) : id.ToString(CultureInfo.InvariantCulture);
}
