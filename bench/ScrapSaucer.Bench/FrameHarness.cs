/*
 * Runs one benchmark from options to report. Run builds the world, loads shipped or generated
 * content, starts a session and steps until a level is playable; it then plays the warm-up,
 * measures the steady frames and hands over to MeasureSwitches. The order matters: the steady
 * figures are captured before the switches move the world on, and the times are sorted before
 * Percentile reads them. Everything ends up in one Summary, which WriteText or WriteJson prints.
 * The load and the switches step the world directly, while warm-up and measured frames go through
 * the session.
 */
using System.Diagnostics;
using System.Text.Json;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Scenes;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Bench;

/// <summary>
/// Plays a level headless with the bot and measures, after a warm-up, the bytes allocated and the time of each frame;
/// then times level switches (after one warm pass through the list, so each level has been built once).
/// </summary>
internal static class FrameHarness
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Bounds the wait for a level at ten seconds of game time. Running out raises no error:
    /// StepUntilPlayable then returns 601 frames, the limit plus its closing step.
    /// </summary>
    private const int MaxSwitchFrames = 600;
    private static readonly FrameInput NoInput = default;

    public static int Run(HarnessOptions options)
    {
        // Ignores the ticks of loading and warm-up until Start is called below; stays null when
        // tracing is off, which the later calls allow for.
        using var sampler = options.TraceAllocations ? new AllocationSampler() : null;
        var world = GameWorld.Create(options.Seed);
        if (options.SmallScreen)
        {
            world.UI.SetScreenSize(518, 921);
        }

        var contentDirectory = options.FootprintCity > 0
            ? FootprintCity.Write(options.FootprintCity, Path.Combine(GameContent.DefaultDirectory(), "balance.json"), options.BakeStreets)
            : GameContent.DefaultDirectory();
        // Starts after a generated city has been written, so making it is not counted as loading.
        // contentMs covers only the Load call, while loadMs runs on through the session start to
        // the first playable frame.
        var loadStart = Stopwatch.GetTimestamp();
        var content = GameContent.Load(contentDirectory);
        var contentMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        if (options.FootprintCity > 0)
        {
            // Everything is read up front; the generated folder is of this run only.
            Directory.Delete(contentDirectory, recursive: true);
        }

        // The level and the units start where a saved game with them would.
        var session = GameSession.Start(world, content, new SessionOptions { StartLevel = options.Level, UnitsLevel = options.Units, Autoplay = !options.NoBot });
        var services = session.Services;
        // With no previous scene to rule out, the first active scene that holds a player ends the
        // wait.
        var firstLoad = StepUntilPlayable(world, scene: null);
        var loadMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        for (var i = 0; i < options.Warmup; i++)
        {
            session.Step(FrameSeconds(options, i), NoInput);
        }

        sampler?.Start();
        // Processor time is counted for the whole process, whereas the byte counts below are for
        // this thread only.
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var times = new double[options.Frames];
        var allocatingFrames = 0;
        long allocated = 0;
        var listed = new List<string>();
        for (var i = 0; i < options.Frames; i++)
        {
            // The byte reading encloses the clock and the step, and the pointer move when
            // hovering. Text for the frame list is built after the closing reading, so its
            // allocations stay out of the figures.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            if (options.Hover)
            {
                world.UI.PointerMove(new System.Numerics.Vector2(540f, 960f));
            }

            session.Step(FrameSeconds(options, i), NoInput);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes > 0)
            {
                allocatingFrames++;
                if (options.ListFrames && listed.Count < 40)
                {
                    var f = RunFigures.Of(world);
                    listed.Add($"frame {i}: {bytes} bytes (collected {f.PartsCollected}, delivered {f.PartsDelivered}, broken {f.BuildingsBroken}, upgrades {f.UpgradesBought})");
                }
            }
        }

        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        // Name and figures are read now because the switches below replace the active level.
        var levelName = world.Scenes.ActiveScene?.Name;
        var figures = RunFigures.Of(world);
        // A negative count, the default, means one switch per level of the list.
        var switches = options.LevelSwitches < 0 ? content.LevelNames.Length : options.LevelSwitches;
        var switching = MeasureSwitches(world, services, content, switches, sampler);
        // Percentile and times[^1] need ascending order. Sorting loses the frame order, which
        // nothing after this uses.
        Array.Sort(times);
        var summary = new Summary(
            options.Frames, options.Warmup, options.Seed, levelName, figures.Units,
            allocated / (double)options.Frames, allocatingFrames, allocated,
            Percentile(times, 0.5), Percentile(times, 0.95), Percentile(times, 0.99), times[^1], cpu.TotalMilliseconds / options.Frames,
            contentMs, firstLoad.LongestMs, loadMs, firstLoad.Frames, switching);
        if (options.Json)
        {
            WriteJson(summary);
        }
        else
        {
            WriteText(summary, listed, sampler);
        }

        return 0;
    }

    /// <summary>
    /// The uneven pattern is one long frame and two short ones, about 0.0472 s for three against
    /// 0.05 s at the even rate, so 3600 uneven frames play about 56.7 s instead of 60.
    /// </summary>
    private static float FrameSeconds(HarnessOptions options, int i) =>
        options.Uneven ? (i % 3 == 0 ? 1f / 40f : 1f / 90f) : Frame;

    /// <summary>Steps until the player's saucer of a level scene other than <paramref name="scene"/> exists (a reload of the same level counts); the longest frame.</summary>
    private static (double LongestMs, int Frames, long Bytes) StepUntilPlayable(World world, Scene? scene)
    {
        var longest = 0.0;
        var frames = 0;
        // Counts the bytes of all frames of the wait together, unlike the longest time, which
        // belongs to a single frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (frames < MaxSwitchFrames && !IsPlayable(world, scene))
        {
            longest = Math.Max(longest, TimedStep(world));
            frames++;
        }

        // The new level's Start calls run in the frame after it is built: that frame is part of the switch too.
        longest = Math.Max(longest, TimedStep(world));
        frames++;

        return (longest, frames, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static double TimedStep(World world)
    {
        var start = Stopwatch.GetTimestamp();
        world.Step(Frame);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static bool IsPlayable(World world, Scene? previous)
    {
        var active = world.Scenes.ActiveScene;
        // While scenes change over, the player found may belong to another scene than the active
        // one, so its own scene is compared too.
        return active is not null && !ReferenceEquals(active, previous) && world.FindFirstObjectOfType<UFOPlayer>() is { } player
            && player.GameObject.Scene == active;
    }

    /// <summary>One warm pass through the list, then <paramref name="count"/> measured switches.</summary>
    private static SwitchFigures MeasureSwitches(World world, ServicesScene services, GameContent content, int count, AllocationSampler? sampler)
    {
        // Zero skips the warm pass as well, and the text report then leaves out its switch
        // section.
        if (count == 0)
        {
            return new SwitchFigures(0, 0, 0, 0, []);
        }

        for (var i = 0; i < content.LevelNames.Length; i++)
        {
            Switch(world, services);
        }

        // Each maximum is kept on its own, so the longest frame, the most bytes and the most
        // frames may come from different switches.
        var longest = 0.0;
        var worstBytes = 0L;
        var frames = 0;
        var perLevel = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Drops the ticks of earlier switches, so that Top names only what this one allocated.
            sampler?.Reset();
            // The runtime's counts are running totals, hence the differences below. A collection
            // of an older generation also counts for the younger ones: a single gen 2 collection
            // shows as 1/1/1.
            var gen0 = GC.CollectionCount(0);
            var gen1 = GC.CollectionCount(1);
            var gen2 = GC.CollectionCount(2);
            var (ms, switchFrames, bytes) = Switch(world, services);
            // The active scene is read after the switch, so the line names the level arrived at.
            perLevel.Add($"{world.Scenes.ActiveScene?.Name,-14} {ms,7:F1} ms {bytes,11} bytes, collections {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2} (gen 0/1/2)");
            if (sampler is not null)
            {
                foreach (var (type, ticks) in sampler.Top(4))
                {
                    perLevel.Add($"    allocation ticks {ticks,4}  {type}");
                }
            }

            longest = Math.Max(longest, ms);
            worstBytes = Math.Max(worstBytes, bytes);
            frames = Math.Max(frames, switchFrames);
        }

        return new SwitchFigures(count, longest, worstBytes, frames, perLevel);
    }

    private static (double LongestMs, int Frames, long Bytes) Switch(World world, ServicesScene services)
    {
        // Has to be read before the request, since it is the scene the wait must see replaced. The
        // request itself runs before the clock and the byte count start, so the figures cover the
        // frames that follow it.
        var from = world.Scenes.ActiveScene;
        services.LevelLoader.LoadNextLevel();
        return StepUntilPlayable(world, from);
    }

    /// <summary>
    /// Picks an existing sample without interpolating: of 10 times, 0.5 gives index 5, the upper of
    /// the middle two, and 0.95 gives index 9, the largest. The clamp covers a fraction of 1. The
    /// array must be sorted and not empty.
    /// </summary>
    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];

    private static void WriteText(Summary s, List<string> listed, AllocationSampler? sampler)
    {
        Console.WriteLine($"load: content {s.ContentMs:F1} ms, level scene frame {s.FirstLevelFrameMs:F1} ms, start to playable {s.StartToPlayableMs:F1} ms ({s.LoadFrames} frames)");
        // Empty unless frame listing was asked for, and capped at 40 lines by Run.
        foreach (var line in listed)
        {
            Console.WriteLine("  " + line);
        }

        Console.WriteLine($"frames measured: {s.Frames} after {s.Warmup} warm-up frames (seed {s.Seed}, level {s.Level}, unit saucers {s.Units})");
        Console.WriteLine($"bytes allocated: {s.TotalBytes} in total, {s.BytesPerFrame:F1} per frame, {s.AllocatingFrames} frames allocated anything");
        if (sampler is not null)
        {
            foreach (var (type, ticks) in sampler.Top(12))
            {
                Console.WriteLine($"  allocation ticks {ticks,5}  {type}");
            }
        }

        Console.WriteLine($"frame time: median {s.MedianMs:F3} ms, p95 {s.P95Ms:F3} ms, p99 {s.P99Ms:F3} ms, max {s.MaxMs:F3} ms, processor time {s.CpuMsPerFrame:F3} ms per frame");
        if (s.Switching.Count > 0)
        {
            Console.WriteLine($"level switches: {s.Switching.Count} after a warm pass, longest frame {s.Switching.LongestFrameMs:F1} ms, at most {s.Switching.Bytes} bytes and {s.Switching.Frames} frames each");
            foreach (var line in s.Switching.PerLevel)
            {
                Console.WriteLine("  to " + line);
            }
        }
    }

    private static void WriteJson(Summary s)
    {
        using var stream = Console.OpenStandardOutput();
        // Disposing the writer flushes its buffer but leaves the stream open, so the newline after
        // this block lands behind the closing brace.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", s.Frames);
            json.WriteNumber("warmupFrames", s.Warmup);
            json.WriteNumber("seed", s.Seed);
            // A null level name is written as a JSON null.
            json.WriteString("level", s.Level);
            json.WriteNumber("bytesPerFrame", Math.Round(s.BytesPerFrame, 2));
            json.WriteNumber("allocatingFrames", s.AllocatingFrames);
            json.WriteNumber("medianFrameMs", Math.Round(s.MedianMs, 4));
            json.WriteNumber("p95FrameMs", Math.Round(s.P95Ms, 4));
            json.WriteNumber("p99FrameMs", Math.Round(s.P99Ms, 4));
            json.WriteNumber("maxFrameMs", Math.Round(s.MaxMs, 4));
            json.WriteNumber("processorMsPerFrame", Math.Round(s.CpuMsPerFrame, 4));
            json.WriteNumber("startToPlayableMs", Math.Round(s.StartToPlayableMs, 1));
            json.WriteNumber("levelSwitches", s.Switching.Count);
            json.WriteNumber("levelSwitchMaxMs", Math.Round(s.Switching.LongestFrameMs, 2));
            json.WriteNumber("levelSwitchBytes", s.Switching.Bytes);
            json.WriteNumber("levelSwitchFrames", s.Switching.Frames);
            json.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
    }

    private sealed record SwitchFigures(int Count, double LongestFrameMs, long Bytes, int Frames, List<string> PerLevel);

    /// <summary>
    /// Filled by position in Run, with many neighbours of the same type: the compiler won't notice
    /// two swapped values, so keep the order of both places in step.
    /// </summary>
    private sealed record Summary(
        int Frames, int Warmup, int Seed, string? Level, int Units,
        double BytesPerFrame, int AllocatingFrames, long TotalBytes,
        double MedianMs, double P95Ms, double P99Ms, double MaxMs, double CpuMsPerFrame,
        double ContentMs, double FirstLevelFrameMs, double StartToPlayableMs, int LoadFrames, SwitchFigures Switching);
}
