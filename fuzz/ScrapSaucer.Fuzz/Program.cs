using ScrapSaucer.FuzzTargets;
using SharpFuzz;

// Run under afl-fuzz: one reader per process, named by its corpus folder. Any exception that escapes is a find.
if (args.Length != 1 || !FuzzTargetList.ByName.TryGetValue(args[0], out var target))
{
    Console.Error.WriteLine($"usage: ScrapSaucer.Fuzz {string.Join('|', FuzzTargetList.ByName.Keys)}");
    return 2;
}

Fuzzer.OutOfProcess.Run(stream =>
{
    using var copy = new MemoryStream();
    stream.CopyTo(copy);
    target(copy.ToArray());
});
return 0;
