using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;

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
        IInputSource input,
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
        Input = input;
        Audio = audio;
        Progress = progress;
        Warn = warn;
    }

    /// <summary>Saved progress, logs, analytics and screenshots go here; it exists when setup runs.</summary>
    public string DataDirectory { get; }

    /// <summary>The content folder to load; it may not exist when the game ships none yet.</summary>
    public string ContentDirectory { get; }

    public int Seed { get; }

    /// <summary>The game should steer itself; the host already feeds <see cref="Input"/> with its own pattern.</summary>
    public bool Autoplay { get; }

    /// <summary>No window: nothing is drawn, sound is silent, time is a fixed 1/60 s per frame.</summary>
    public bool Headless { get; }

    public bool AnalyticsEnabled { get; }

    /// <summary>The joystick direction from keys, a gamepad stick or the autoplay pattern.</summary>
    public IInputSource Input { get; }

    /// <summary>The same sink the host installed in the world's effects services.</summary>
    public IAudioSink Audio { get; }

    /// <summary>The installation's store in <see cref="DataDirectory"/>, already cleared when a reset was asked for.</summary>
    public IKeyValueStore Progress { get; }

    /// <summary>One line to the user (standard error and the run log).</summary>
    public Action<string> Warn { get; }

    /// <summary>
    /// Raised every frame after <see cref="Input"/> holds the frame's direction and before the world steps, so the
    /// game can hand the direction on (to its joystick) in time for the frame's fixed steps.
    /// </summary>
    public event Action? FrameStarting;

    /// <summary>Esc was pressed in the window. Without a handler Esc quits.</summary>
    public event Action? EscapePressed;

    /// <summary>M was pressed in the window. Without a handler the host mutes and unmutes by itself.</summary>
    public event Action? MutePressed;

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

    /// <summary>False when nobody handles Esc.</summary>
    internal bool RaiseEscapePressed() => Raise(EscapePressed);

    /// <summary>False when nobody handles M.</summary>
    internal bool RaiseMutePressed() => Raise(MutePressed);

    private static bool Raise(Action? handlers)
    {
        if (handlers is null)
        {
            return false;
        }

        handlers();
        return true;
    }
}
