using System.Collections.Concurrent;
using System.Globalization;

namespace ScrapSaucer.Game.Collection;

/// <summary>
/// The balance as shown: the plain number up to 1000, whole thousands with "K" above. Texts are made once and kept,
/// so a counter that changes every frame allocates nothing after its first pass over a value.
/// </summary>
public static class CoinText
{
    private const int Thousand = 1000;
    private const string ThousandSuffix = "K";

    private static readonly string[] Plain = BuildPlain();
    // Shared by every world, and worlds may step on several threads at once (tests).
    private static readonly ConcurrentDictionary<int, string> Thousands = new();

    public static string Format(int value)
    {
        if (value >= 0 && value <= Thousand)
        {
            return Plain[value];
        }

        if (value < 0)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        var thousands = value / Thousand;
        return Thousands.GetOrAdd(thousands, static t => t.ToString(CultureInfo.InvariantCulture) + ThousandSuffix);
    }

    private static string[] BuildPlain()
    {
        var texts = new string[Thousand + 1];
        for (var i = 0; i <= Thousand; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
