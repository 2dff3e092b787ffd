using System.Diagnostics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Scenes;

// The headless frame harness: plays the first level with the bot and reports, for frames of play after a warm-up,
// the bytes allocated per frame and the median and 95th percentile frame times. Run in Release:
//   dotnet run -c Release --project bench/ScrapSaucer.Bench [-- --frames N --warmup N --seed N --units N --level NAME]
var frames = ReadOption(args, "--frames", 3600);
var warmup = ReadOption(args, "--warmup", 1800);
var seed = ReadOption(args, "--seed", 7);

using var sampler = args.Contains("--trace-allocations") ? new AllocationSampler() : null;
var world = new World(seed);
if (args.Contains("--small-screen"))
{
    // A window smaller than the reference canvas, as on a laptop.
    ScrapSaucer.Engine.UI.UISystem.Of(world).SetScreenSize(518, 921);
}

var level = Array.IndexOf(args, "--level") is var levelAt and >= 0 && levelAt + 1 < args.Length ? args[levelAt + 1] : null;
if (level is not null)
{
    // Starts where a saved game on that level would.
    var store = new ScrapSaucer.Engine.Storage.MemoryKeyValueStore();
    store.SetString("CurrentLevelName", level);
    world.Store = store;
}

var units = ReadOption(args, "--units", 0);
if (units > 0)
{
    // Progress as if that many unit levels were bought (each level adds one saucer), past the tutorial.
    world.Store.SetInt(nameof(ScrapSaucer.Game.Upgrades.UnitsUpgrade), units);
    world.Store.SetInt(ScrapSaucer.Game.Save.SaveConstants.Tutorial, 1);
}

// --footprint-city N: a generated level of N footprint buildings in place of the shipped levels.
var cityBuildings = ReadOption(args, "--footprint-city", 0);
var contentDirectory = cityBuildings > 0
    ? ScrapSaucer.Bench.FootprintCity.Write(cityBuildings, Path.Combine(GameContent.DefaultDirectory(), "balance.json"))
    : GameContent.DefaultDirectory();
var loadStart = Stopwatch.GetTimestamp();
var content = GameContent.Load(contentDirectory);
var contentMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
if (cityBuildings > 0)
{
    // Everything is read up front; the generated folder is of this run only.
    Directory.Delete(contentDirectory, recursive: true);
}

var services = GameBootstrap.Start(world, content);
// Frames until the level's saucer exists, timing the longest (the one that builds the scene).
var longestLoadFrame = 0.0;
var loadFrames = 0;
while (world.FindFirstObjectOfType<ScrapSaucer.Game.Player.UFOPlayer>() is null && loadFrames < 600)
{
    var frameStart = Stopwatch.GetTimestamp();
    world.Step(1f / 60f);
    longestLoadFrame = Math.Max(longestLoadFrame, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
    loadFrames++;
}

var loadMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
Console.WriteLine($"load: content {contentMs:F1} ms, level scene frame {longestLoadFrame:F1} ms, start to playable {loadMs:F1} ms ({loadFrames} frames)");
var navStart = Stopwatch.GetTimestamp();
ScrapSaucer.Game.City.StreetNavMesh.Build(content.Levels[content.LevelNames[0]]);
Console.WriteLine($"street mesh of the first level, built again: {Stopwatch.GetElapsedTime(navStart).TotalMilliseconds:F1} ms");
if (!args.Contains("--no-bot"))
{
    AutoPilot.Attach(world, services);
}
for (var i = 0; i < warmup; i++)
{
    world.Step(1f / 60f);
}

sampler?.Start();
// Processor time as well as wall time: on a busy machine the wall clock also counts the time spent waiting for a core.
var cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
var times = new double[frames];
var allocatingFrames = 0;
long allocated = 0;
for (var i = 0; i < frames; i++)
{
    var before = GC.GetAllocatedBytesForCurrentThread();
    var start = Stopwatch.GetTimestamp();
    if (args.Contains("--hover"))
    {
        ScrapSaucer.Engine.UI.UISystem.Of(world).PointerMove(new System.Numerics.Vector2(540f, 960f));
    }

    world.Step(args.Contains("--uneven") ? (i % 3 == 0 ? 1f / 40f : 1f / 90f) : 1f / 60f);
    times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    allocated += bytes;
    if (bytes > 0)
    {
        allocatingFrames++;
        if (args.Contains("--list-frames") && allocatingFrames <= 40)
        {
            var f = ScrapSaucer.Game.Foundation.RunFigures.Of(world);
            Console.WriteLine($"  frame {i}: {bytes} bytes (collected {f.PartsCollected}, delivered {f.PartsDelivered}, broken {f.BuildingsBroken}, upgrades {f.UpgradesBought})");
        }
    }
}

var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
Array.Sort(times);
Console.WriteLine($"frames measured: {frames} after {warmup} warm-up frames (seed {seed}, level {world.Scenes.ActiveScene?.Name}, unit saucers {ScrapSaucer.Game.Foundation.RunFigures.Of(world).Units})");
Console.WriteLine($"bytes allocated: {allocated} in total, {allocated / (double)frames:F1} per frame, {allocatingFrames} frames allocated anything");
if (sampler is not null)
{
    foreach (var (type, ticks) in sampler.Top(12))
    {
        Console.WriteLine($"  allocation ticks {ticks,5}  {type}");
    }
}

var people = new List<ScrapSaucer.Game.City.Human>();
world.FindObjectsOfType(people);
var mesh = world.Scenes.ActiveScene is { } active ? ScrapSaucer.Engine.Navigation.NavigationSystem.Of(world).MeshFor(active) : null;
Console.WriteLine($"at the end: {people.Count} people about, {mesh?.TriangleCount ?? 0} navigation triangles");
Console.WriteLine($"frame time: median {times[frames / 2]:F3} ms, p95 {times[(int)(frames * 0.95)]:F3} ms, max {times[^1]:F3} ms, processor time {cpu.TotalMilliseconds / frames:F3} ms per frame");

static int ReadOption(string[] args, string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) ? value : fallback;
}
