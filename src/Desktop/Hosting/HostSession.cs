using System.Diagnostics;
using ScrapSaucer.Desktop.Analytics;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Replay;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.Storage.Files;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// One run of the game, shared by the window and the headless loop: the world and its platform services, the
/// game's setup, frame stepping with allocation counts, and the orderly end with its report.
/// </summary>
public sealed class HostSession : IDisposable
{
    /// <summary>Frames before allocation counting starts: first-frame caches and scene starts are not steady state.</summary>
    public const int WarmupFrames = 60;

    /// <summary>Written to the run log once the first frame has been stepped and, in a window, drawn.</summary>
    public const string FirstFrameLine = "first frame stepped";

    private const int FrameTimeSamples = 4096;

    private readonly HostOptions _options;
    private readonly RunLog _log;
    private readonly JsonLinesAnalytics? _analytics;
    private readonly Stopwatch _wall = new();
    private readonly float[] _frameMilliseconds = new float[FrameTimeSamples];
    private long _lastFrameTicks;
    private double _firstFrameMilliseconds;
    private int _frameSampleCount;
    private long _steadyAllocated;
    private long _frameAllocationMark;
    private long _steadyFrameAllocated;
    private int _steadyFrames;
    private bool _finished;

    private HostSession(HostOptions options, HostPaths paths, RunLog log, IKeyValueStore progress, IAudioSink audio, GameSettings settings, SettingsFile? settingsFile)
    {
        _options = options;
        _log = log;
        Paths = paths;
        World = GameWorld.Create(options.Seed, options.AnalyticsEnabled ? world => new JsonLinesAnalytics(world, paths.DataDirectory, log.Warn) : null);
        World.CatchExceptions = true;
        World.Log.Sink = log.Write;
        PlayerSettings.Install(World, settings, settingsFile);
        var effects = World.Effects;
        effects.Audio = audio;
        effects.Haptics = NullHaptics.Instance;
        _analytics = World.GetSystem<JsonLinesAnalytics>();
        if (_analytics is not null)
        {
            effects.Analytics = _analytics;
        }
        else
        {
            effects.Analytics = new NullAnalyticsSdk();
        }

        Context = new HostContext(
            paths.DataDirectory,
            paths.ContentDirectory,
            options.Seed,
            options.Autoplay,
            options.Headless,
            options.AnalyticsEnabled,
            audio,
            progress,
            log.Warn)
        {
            StartLevel = options.Level,
        };
    }

    public World World { get; }

    public HostContext Context { get; }

    public HostPaths Paths { get; }

    public RunReport Report { get; } = new();

    public int Frames { get; private set; }

    /// <summary>Keeps this session's frames for --record and the window's bug-report key; null when nothing records.</summary>
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>The replay that drives this session instead of the devices; null in a live run.</summary>
    public ReplayPlayback? Replay { get; private set; }

    public bool FrameLimitReached => _options.Frames is { } limit && Frames >= limit;

    /// <summary>
    /// Opens the store, builds the world and runs the game's setup. Null and one line on the log's console when
    /// the start fails; <paramref name="exitCode"/> says how.
    /// </summary>
    /// <param name="settings">The player's settings, loaded by the caller; when absent they are read from <paramref name="paths"/>.</param>
    public static HostSession? Start(HostOptions options, HostPaths paths, IGameSetup setup, IAudioSink audio, RunLog log, out int exitCode, GameSettings? settings = null, SettingsFile? settingsFile = null)
    {
        if (settings is null)
        {
            settingsFile ??= new SettingsFile(paths.SettingsPath, log.Warn);
            settings = settingsFile.Load();
        }

        exitCode = ExitCodes.Ok;
        IKeyValueStore progress;
        try
        {
            if (options.ResetProgress && options.Replay is null)
            {
                ResetProgress(paths.DataDirectory);
                log.Info("saved progress reset");
            }

            // A replay starts from the progress it recorded, in memory: the player's own is never read or changed.
            progress = options.Replay is { } replay
                ? ProgressSnapshot.Restore(replay.Header.Progress)
                : new KeyValueStore(paths.DataDirectory, log.Warn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"cannot open the saved progress: {e.Message}");
            exitCode = ExitCodes.Failure;
            return null;
        }

        // In a replay the game's settings screen may change settings for the run, never on disk.
        var session = new HostSession(options, paths, log, progress, audio, settings, options.Replay is null ? settingsFile : null);
        if (options.Replay is { } recording)
        {
            session.Replay = new ReplayPlayback(recording);
        }
        else if (options.RecordPath is not null || !options.Headless)
        {
            session.Recorder = ReplaySessionStart.Recorder(options, paths, log.Warn);
        }

        try
        {
            setup.Setup(session.World, session.Context);
        }
        catch (Exception e) when (e is ContentException or InvalidDataException)
        {
            // Broken content: the game's message names the file and the field.
            log.Warn(e.Message);
            exitCode = ExitCodes.BadInput;
            return null;
        }
        catch (Exception e)
        {
            log.Info(e.ToString());
            log.Warn($"the game failed to start: {e.Message} (details in {log.FilePath ?? "the run log"})");
            exitCode = ExitCodes.Failure;
            return null;
        }

        session._wall.Start();
        session._lastFrameTicks = session._wall.ElapsedTicks;
        return session;
    }

    /// <summary>
    /// After <see cref="Finish"/>, which saved what the run held: clears the progress when the player asked for a
    /// fresh start on the settings screen. True when a new run should start.
    /// </summary>
    public bool ClearProgressIfAsked()
    {
        if (Replay is not null || !PlayerSettings.Of(World).ProgressResetRequested)
        {
            return false;
        }

        ResetProgress(Paths.DataDirectory);
        _log.Info("saved progress reset from the settings screen");
        return true;
    }

    /// <summary>Unlinks the store (a link itself, never its target); the store's own start removes leftovers of its writes.</summary>
    public static void ResetProgress(string dataDirectory) => File.Delete(Path.Combine(dataDirectory, KeyValueStore.FileName));

    /// <summary>Writes the frame's input into the world's input state and steps the world once.</summary>
    public void Step(float frameSeconds, in FrameInput input)
    {
        if (_options.FailAtFrame == Frames + 1)
        {
            AbruptEnd.Now();
        }

        Recorder?.Add(frameSeconds, input);
        World.Input.Write(input);
        Context.RaiseFrameStarting();
        var counting = Frames >= WarmupFrames;
        var before = counting ? GC.GetAllocatedBytesForCurrentThread() : 0L;
        World.Step(frameSeconds);
        if (counting)
        {
            _steadyAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
            _steadyFrames++;
        }

        Frames++;
    }

    /// <summary>Marks the end of a whole frame (step, drawing, waiting) for the frame-time figures.</summary>
    public void EndFrame()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Frames > WarmupFrames)
        {
            _steadyFrameAllocated += allocated - _frameAllocationMark;
        }

        _frameAllocationMark = allocated;
        if (Frames == 1)
        {
            _firstFrameMilliseconds = SinceProcessStart();
            // Tests and tools wait for this line to know the game is running: its first frame is stepped and shown.
            _log.Info(FirstFrameLine);
        }

        var now = _wall.ElapsedTicks;
        _frameMilliseconds[_frameSampleCount % FrameTimeSamples] = (float)((now - _lastFrameTicks) * 1000.0 / Stopwatch.Frequency);
        _frameSampleCount++;
        _lastFrameTicks = now;
    }

    /// <summary>Quits the world (every OnDisable runs), writes the logs and the report. Safe to call twice.</summary>
    public void Finish()
    {
        if (_finished)
        {
            return;
        }

        _finished = true;
        _wall.Stop();
        Report.Frames = Frames;
        Report.Seconds = World.Time.TimeAsDouble;
        Report.Level = World.Scenes.ActiveScene?.Name ?? string.Empty;
        Report.Seed = _options.Seed;
        Report.Headless = _options.Headless;
        Report.Autoplay = _options.Autoplay;
        Report.Renderers = World.Rendering.MeshRenderers.Count;
        Report.WorldDigest = WorldDigest.Compute(World);
        var scenes = World.Scenes.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            Report.Scenes.Add(scenes[i].Name);
        }

        foreach (var (name, read) in Context.ReportFigures)
        {
            Report.Figures.Add(new KeyValuePair<string, ReportValue>(name, ReadFigure(name, read)));
        }

        World.Quit();
        Report.Exceptions = World.ExceptionCount;
        Report.AnalyticsEvents = _analytics?.Reports ?? 0;
        _analytics?.Dispose();
        FillMachineFigures(Report.Machine);
        if (World.ExceptionCount > 0)
        {
            _log.Warn($"{World.ExceptionCount} exception(s) in game code were caught; see {_log.FilePath ?? "the run log"}.");
        }

        if (_options.RecordPath is { } recordPath && Recorder is { } recorder && recorder.Save(recordPath))
        {
            _log.Info($"replay of {recorder.Frames} frames written to {recordPath}");
        }

        if (_options.ReportPath is { } reportPath)
        {
            try
            {
                Report.WriteToFile(reportPath, new AtomicFileWriter(_log.Warn));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warn($"cannot write the report '{reportPath}': {e.Message}");
            }
        }
    }

    public void Dispose() => Finish();

    /// <summary>Lets go of a session that never stepped (its window did not open): nothing is saved or reported.</summary>
    public void Abandon()
    {
        if (!_finished)
        {
            _finished = true;
            _analytics?.Dispose();
        }
    }

    private ReportValue ReadFigure(string name, Func<ReportValue> read)
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            _log.Warn($"the report figure '{name}' could not be read: {e.Message}");
            return 0;
        }
    }

    private void FillMachineFigures(MachineFigures machine)
    {
        machine.WallSeconds = _wall.Elapsed.TotalSeconds;
        machine.FramesPerSecond = machine.WallSeconds > 0 ? Frames / machine.WallSeconds : 0;
        machine.MedianFrameMilliseconds = MedianFrameMilliseconds();
        machine.FirstFrameMilliseconds = _firstFrameMilliseconds;
        using (var process = Process.GetCurrentProcess())
        {
            machine.WorkingSetBytes = process.WorkingSet64;
            machine.PeakWorkingSetBytes = process.PeakWorkingSet64;
        }

        machine.ManagedHeapBytes = GC.GetTotalMemory(forceFullCollection: false);
        machine.TotalAllocatedBytes = GC.GetTotalAllocatedBytes(precise: false);
        machine.SteadyStepAllocatedBytes = _steadyAllocated;
        machine.SteadyStepFrames = _steadyFrames;
        machine.SteadyFrameAllocatedBytes = _steadyFrameAllocated;
        machine.Gen0Collections = GC.CollectionCount(0);
        machine.Gen1Collections = GC.CollectionCount(1);
        machine.Gen2Collections = GC.CollectionCount(2);
    }

    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private double MedianFrameMilliseconds()
    {
        var count = Math.Min(_frameSampleCount, FrameTimeSamples);
        if (count == 0)
        {
            return 0;
        }

        var copy = new float[count];
        Array.Copy(_frameMilliseconds, copy, count);
        Array.Sort(copy);
        return copy[count / 2];
    }
}
