using System.Globalization;

namespace ScrapSaucer.Game.MapData;

/// <summary>Names of surface types without allocating: the read-out asks every frame.</summary>
public static class SurfaceTypeNames
{
    public const string Water = "WATER";

    private static readonly string[] Named = BuildNamed();

    /// <summary>The enumeration's name, or the decimal number for a value without one.</summary>
    public static string Of(SurfaceType type)
    {
        var value = (int)type;
        if (value is >= 0 and < 120 && Named[value] is { } name)
        {
            return name;
        }

        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What the player reads: water is the first custom kind, so it gets its plain name.</summary>
    public static string ForPlayer(SurfaceType type) => type == SurfaceType.CUSTOM01 ? Water : Of(type);

    /// <summary>A name as <see cref="Of"/> writes it (or a decimal number) back to its type.</summary>
    public static bool TryParse(string text, out SurfaceType type)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number is >= 0 and <= 255)
        {
            type = (SurfaceType)number;
            return true;
        }

        for (var i = 0; i < Named.Length; i++)
        {
            if (Named[i] is { } name && string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                type = (SurfaceType)i;
                return true;
            }
        }

        type = default;
        return false;
    }

    private static string[] BuildNamed()
    {
        var names = new string[120];
        foreach (var value in Enum.GetValues<SurfaceType>())
        {
            names[(int)value] = value.ToString();
        }

        return names;
    }
}
