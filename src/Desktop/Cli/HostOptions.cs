namespace ScrapSaucer.Desktop.Cli;

/// <summary>How the run was asked for on the command line.</summary>
public sealed record HostOptions
{
    public string? DataDirectory { get; init; }

    public bool ResetProgress { get; init; }

    public string? ContentDirectory { get; init; }

    /// <summary>Null: the default portrait size, shrunk to fit the screen.</summary>
    public WindowSize? Window { get; init; }

    public bool Fullscreen { get; init; }

    public int Seed { get; init; }

    /// <summary>Null: run until the user quits.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>With <see cref="ScreenshotPath"/>: a numbered screenshot every this many frames as well; null: none.</summary>
    public int? ScreenshotEvery { get; init; }

    public bool Autoplay { get; init; }

    public bool Headless { get; init; }

    public string? ReportPath { get; init; }

    public bool AnalyticsEnabled { get; init; } = true;

    /// <summary>How many times the level's city is drawn side by side, for measuring how drawing scales.</summary>
    public int CityCopies { get; init; } = 1;

    /// <summary>A level of the list to start at instead of the saved one.</summary>
    public string? Level { get; init; }

    /// <summary>Overrides the game's target frame rate; 0 draws as fast as it can.</summary>
    public int? MaxFps { get; init; }

    /// <summary>Ends the process abruptly before this frame is stepped, as a kill would; null: never.</summary>
    public int? FailAtFrame { get; init; }

    /// <summary>Anti-aliasing samples asked for (0, 2 or 4); null: chosen from the GL renderer.</summary>
    public int? Msaa { get; init; }

    /// <summary>A map file handed to the drop handler at start, as if dropped on the window (development).</summary>
    public string? DropFile { get; init; }

    /// <summary>Start with the development view (the world's debug lines) open.</summary>
    public bool DevView { get; init; }

    /// <summary>Write every frame's input to this replay file when the run ends; null: none.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this replay file instead of reading the devices; null: a live run.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The replay of <see cref="ReplayPath"/>, loaded and checked before the run starts.</summary>
    public Replay.ReplayRecording? Replay { get; init; }
}
