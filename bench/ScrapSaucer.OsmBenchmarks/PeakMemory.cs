/*
 * Searches for the smallest heap limit at which each reader can finish a tiled extract. Run starts
 * the search, which launches this same program again for each trial limit; the child lands in
 * RunChild and reports through its exit code.
 */
using System.Diagnostics;
using System.Globalization;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.OsmBenchmarks;

/// <summary>
/// Peak memory of one read, found as the smallest managed-heap hard limit under which a fresh process still reads
/// the whole file (the runtime's own start-up heap included, so the figure is an upper bound).
/// </summary>
public static class PeakMemory
{
    public const string ChildSwitch = "--read-once";

    public static int Run(int tiles)
    {
        using var folder = new RunFolder();
        var path = folder.File($"peak-{tiles}.osm");
        ExtractTiler.Write(ExtractTiler.FindFixture(), path, tiles);
        var size = new FileInfo(path).Length;
        Console.WriteLine($"extract: {size / 1e6:0.00} MB");
        foreach (var reader in new[] { "ours", "osmsharp" })
        {
            var peak = SmallestLimit(path, reader, size);
            Console.WriteLine($"{reader}: reads the file within a {peak / 1e6:0.0} MB managed heap = {(double)peak / size:0.00} x the file");
        }

        return 0;
    }

    /// <summary>
    /// Returns 0 when nodes were read and 3 when there were none; running out of memory ends the
    /// child with another non-zero code.
    /// </summary>
    public static int RunChild(string path, string reader)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        var count = reader == "ours" ? new OSMParser(stream).nodes.Count : OsmSharpRoads.Read(stream).Nodes;
        return count > 0 ? 0 : 3;
    }

    private static long SmallestLimit(string path, string reader, long size)
    {
        // The lower bound of 1 MiB is taken as too small without a trial. The upper is 16 times
        // the file but at least 256 MiB, which a 12 MB file gets.
        long low = 1 << 20;
        long high = Math.Max(size * 16, 256L << 20);
        if (!Completes(path, reader, high))
        {
            return -1;
        }

        // High has always completed, so it is the answer once the gap is 256 KiB or less; from 1
        // to 256 MiB that takes ten trials.
        while (high - low > (256 << 10))
        {
            var middle = (low + high) / 2;
            if (Completes(path, reader, middle))
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return high;
    }

    private static bool Completes(string path, string reader, long limit)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // When the dotnet host runs the program, the process path is the host, which needs the
        // assembly as its first argument.
        if (!Environment.ProcessPath!.EndsWith("ScrapSaucer.OsmBenchmarks", StringComparison.Ordinal))
        {
            start.ArgumentList.Add(typeof(PeakMemory).Assembly.Location);
        }

        start.ArgumentList.Add(ChildSwitch);
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(reader);
        // The runtime reads this setting as hexadecimal, so 256 MiB is passed as 10000000.
        start.Environment["DOTNET_GCHeapHardLimit"] = limit.ToString("X", CultureInfo.InvariantCulture);
        start.Environment["DOTNET_gcServer"] = "0";
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
