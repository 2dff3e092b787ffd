using System.Text;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Desktop.LevelDrop;

/// <summary>
/// A level name made from a dropped file's name: lower-case ASCII letters and digits, runs of anything else as one
/// '-'. A name already taken gets the first free number, as harlem-2, so a second drop never replaces the first.
/// </summary>
public static class DroppedLevelName
{
    public const string Fallback = "streets";

    // Room left under the content's 64 for "-NNN".
    private const int MaxStem = 56;

    public static string For(string fileName, Func<string, bool> isTaken)
    {
        ArgumentNullException.ThrowIfNull(isTaken);
        var stem = Stem(Path.GetFileNameWithoutExtension(fileName));
        if (!isTaken(stem))
        {
            return stem;
        }

        for (var number = 2; ; number++)
        {
            var candidate = stem + "-" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!isTaken(candidate))
            {
                return candidate;
            }
        }
    }

    internal static string Stem(string name)
    {
        var result = new StringBuilder(Math.Min(name.Length, MaxStem));
        var dash = false;
        foreach (var c in name)
        {
            if (result.Length >= MaxStem)
            {
                break;
            }

            if (char.IsAsciiLetterOrDigit(c))
            {
                if (dash && result.Length > 0)
                {
                    result.Append('-');
                }

                dash = false;
                result.Append(char.ToLowerInvariant(c));
            }
            else
            {
                dash = true;
            }
        }

        var stem = result.ToString().TrimEnd('-');
        return GameContent.IsSafeName(stem) ? stem : Fallback;
    }
}
