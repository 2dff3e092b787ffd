/*
 * Picks the run from the first argument: a memory trial's child, the peak memory search, the
 * centre timing, or otherwise the reader benchmark, which receives all the arguments.
 */
using BenchmarkDotNet.Running;
using ScrapSaucer.OsmBenchmarks;

if (args.Length > 0 && args[0] == PeakMemory.ChildSwitch)
{
    return PeakMemory.RunChild(args[1], args[2]);
}

if (args.Length > 0 && args[0] == "--peak")
{
    return PeakMemory.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 6);
}

if (args.Length > 0 && args[0] == "--centre")
{
    return CentreCost.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 24);
}

BenchmarkRunner.Run<OsmRoadsBenchmark>(args: args);
return 0;
