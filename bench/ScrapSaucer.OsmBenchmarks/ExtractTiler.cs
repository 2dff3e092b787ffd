/*
 * Finds a small map export in the source tree and writes a larger one by repeating its lines over
 * a square grid. Each copy gets its own id range and its own shift in latitude and longitude,
 * while the rest of every line stays as it was. The work is done on text lines with regular
 * expressions, not with an XML parser.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace ScrapSaucer.OsmBenchmarks;

/// <summary>Makes a large extract by laying copies of a small one side by side, each with fresh ids.</summary>
public static partial class ExtractTiler
{
    private const double LatitudeStep = 0.0030;
    private const double LongitudeStep = 0.0045;
    /// <summary>
    /// Copies stay apart as long as the ids in the fixture are below this stride.
    /// </summary>
    private const ulong IdStride = 10_000_000_000UL;

    public static string FindFixture()
    {
        // Climbs from the program's folder towards the root, so it works from any build output
        // folder below the repository.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Tools.Tests", "fixtures", "harlem.osm");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("tests/Tools.Tests/fixtures/harlem.osm not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Writes <paramref name="side"/> × <paramref name="side"/> copies of the fixture's elements to <paramref name="target"/>.</summary>
    public static void Write(string fixture, string target, int side)
    {
        // Drops the header, root and bounds lines, which are written once or not at all. Each must
        // stand on its own line, as whole lines are removed.
        var body = File.ReadAllLines(fixture).Where(l => !l.StartsWith("<?xml", StringComparison.Ordinal) && !l.TrimStart().StartsWith("<osm", StringComparison.Ordinal)
            && !l.TrimStart().StartsWith("</osm", StringComparison.Ordinal) && !l.TrimStart().StartsWith("<bounds", StringComparison.Ordinal)).ToArray();
        using var writer = new StreamWriter(target, false, new UTF8Encoding(false));
        writer.WriteLine("<?xml version=\"1.0\" encoding=\"UTF-8\"?>");
        writer.WriteLine("<osm version=\"0.6\" generator=\"tiled for measuring\">");
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                // With side 6, row 1 and column 2 give copy number 9, so id 5 becomes 90000000005.
                var offset = (ulong)((row * side) + column + 1) * IdStride;
                var dLat = row * LatitudeStep;
                var dLon = column * LongitudeStep;
                foreach (var line in body)
                {
                    // Ids and refs move by the same offset, so ways still point at the nodes of
                    // their own copy.
                    var shifted = IdPattern().Replace(line, m => m.Groups[1].Value + "=\"" + (ulong.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) + offset).ToString(CultureInfo.InvariantCulture) + "\"");
                    shifted = LatPattern().Replace(shifted, m => Shift(m, dLat));
                    shifted = LonPattern().Replace(shifted, m => Shift(m, dLon));
                    writer.WriteLine(shifted);
                }
            }
        }

        writer.WriteLine("</osm>");
    }

    private static string Shift(Match m, double by) =>
        m.Groups[1].Value + "=\"" + (double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) + by).ToString("0.0000000", CultureInfo.InvariantCulture) + "\"";

    /// <summary>
    /// The word boundary keeps attributes such as uid from matching.
    /// </summary>
    [GeneratedRegex("\\b(id|ref)=\"(\\d+)\"")]
    private static partial Regex IdPattern();

    [GeneratedRegex("\\b(lat)=\"(-?[0-9.]+)\"")]
    private static partial Regex LatPattern();

    [GeneratedRegex("\\b(lon)=\"(-?[0-9.]+)\"")]
    private static partial Regex LonPattern();
}
