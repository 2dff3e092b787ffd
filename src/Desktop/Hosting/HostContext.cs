using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>What the host hands the game at setup: where things live, how the run was asked for, and its devices.</summary>
public sealed class HostContext
{
    /// <summary>The keys the host itself writes into the report.</summary>
    public static readonly IReadOnlyList<string> ReservedReportKeys = new[]
    {
        "frames", "seconds", "level", "seed", "headless", "autoplay", "exceptions", "renderers", "worldDigest",
        "analyticsEvents", "scenes", "machine",
    };

    private readonly List<KeyValuePair<string, Func<ReportValue>>> _reportFigures = new();

    public HostContext(
        string dataDirectory,
        string contentDirectory,
        int seed,
        bool autoplay,
        bool headless,
        bool analyticsEnabled,
        IAudioSink audio,
        IKeyValueStore progress,
        Action<string> warn)
    {
        DataDirectory = dataDirectory;
        ContentDirectory = contentDirectory;
        Seed = seed;
        Autoplay = autoplay;
        Headless = headless;
        AnalyticsEnabled = analyticsEnabled;
        Audio = audio;
        Progress = progress;
        Warn = warn;
    }

    /// <summary>Saved progress, logs, analytics and screenshots go here; it exists when setup runs.</summary>
    public string DataDirectory { get; }

    /// <summary>The content folder to load; it may not exist when the game ships none yet.</summary>
    public string ContentDirectory { get; }

    public int Seed { get; }

    /// <summary>The game should steer itself; the host's stick then steers nothing.</summary>
    public bool Autoplay { get; }

    /// <summary>No window: nothing is drawn, sound is silent, time is a fixed 1/60 s per frame.</summary>
    public bool Headless { get; }

    public bool AnalyticsEnabled { get; }

    /// <summary>The level this run was asked to start at; null keeps the saved place.</summary>
    public string? StartLevel { get; init; }

    /// <summary>The same sink the host installed in the world's effects services.</summary>
    public IAudioSink Audio { get; }

    /// <summary>The installation's store in <see cref="DataDirectory"/>, already cleared when a reset was asked for.</summary>
    public IKeyValueStore Progress { get; }

    /// <summary>One line to the user (standard error and the run log).</summary>
    public Action<string> Warn { get; }

    /// <summary>
    /// Raised every frame after the frame's input is in the world's input state and before the world steps: for
    /// the host's own hooks (screenshots of a screen at a given frame), never for play, which reads the input state.
    /// </summary>
    public event Action? FrameStarting;

    /// <summary>Set by <see cref="RequestFullscreenToggle"/>; the window loop flips fullscreen once and clears it.</summary>
    internal bool FullscreenToggleRequested { get; set; }

    /// <summary>Figures the game adds to the end-of-run report, read once at exit, in the order added.</summary>
    public IReadOnlyList<KeyValuePair<string, Func<ReportValue>>> ReportFigures => _reportFigures;

    /// <summary>Adds a top-level number to the report; it must follow from the game alone (no clock, no memory).</summary>
    public void AddReportFigure(string name, Func<double> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        AddReportValue(name, () => ReportValue.Number(read()));
    }

    /// <summary>Adds a top-level text, list or object to the report; like a figure, it follows from the game alone.</summary>
    public void AddReportValue(string name, Func<ReportValue> read)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(read);
        if (ReservedReportKeys.Contains(name) || _reportFigures.Exists(f => f.Key == name))
        {
            throw new ArgumentException($"The report already has a key named '{name}'.", nameof(name));
        }

        _reportFigures.Add(new KeyValuePair<string, Func<ReportValue>>(name, read));
    }

    /// <summary>The game asks the window to switch between fullscreen and windowed; a headless run ignores it.</summary>
    public void RequestFullscreenToggle() => FullscreenToggleRequested = true;

    internal void RaiseFrameStarting() => FrameStarting?.Invoke();
}
