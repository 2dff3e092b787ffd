using ScrapSaucer.Desktop.Cli;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>The checks a replay must pass before anything opens, and the run options it carries.</summary>
public static class ReplayLaunch
{
    /// <summary>
    /// Loads the replay of <see cref="HostOptions.ReplayPath"/> and gives the options it plays under (its seed,
    /// level, bot and city copies; no analytics, so the data folder's event log is left alone). Null and one line
    /// on <paramref name="error"/> when the file cannot be played by this build.
    /// </summary>
    public static HostOptions? Apply(HostOptions options, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.ReplayPath is not { } path)
        {
            return options;
        }

        ReplayRecording recording;
        try
        {
            recording = ReplayFile.Load(path);
        }
        catch (ReplayException e)
        {
            error.WriteLine($"scrap-saucer: the replay '{path}' {e.Message}.");
            return null;
        }

        var header = recording.Header;
        if (header.GameVersion != GameBuild.Version)
        {
            error.WriteLine($"scrap-saucer: the replay '{path}' was recorded with game version {header.GameVersion}; this is {GameBuild.Version}; play it with the build it names.");
            return null;
        }

        return options with
        {
            Replay = recording,
            Seed = header.Seed,
            Level = header.StartLevel,
            Autoplay = header.Autoplay,
            CityCopies = header.CityCopies,
            AnalyticsEnabled = false,
            Window = options.Window ?? RecordedWindow(recording),
        };
    }

    // The window opens at the size it was recorded in, so the screens are laid out as the player saw them.
    private static WindowSize? RecordedWindow(ReplayRecording recording)
    {
        if (!recording.OpenFrames().TryNext(out _, out var first))
        {
            return null;
        }

        var (width, height) = (first.ScreenWidth, first.ScreenHeight);
        return width is >= WindowSize.MinSide and <= WindowSize.MaxSide && height is >= WindowSize.MinSide and <= WindowSize.MaxSide
            ? new WindowSize(width, height)
            : null;
    }

    /// <summary>One line on <paramref name="error"/> and false when the replay was recorded with other content.</summary>
    public static bool CheckContent(HostOptions options, string contentDirectory, TextWriter error)
    {
        if (options.Replay is not { } recording)
        {
            return true;
        }

        string here;
        try
        {
            here = ContentIdentity.Of(contentDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"scrap-saucer: cannot compare the content with the replay's: {e.Message}");
            return false;
        }

        if (recording.Header.ContentId == here)
        {
            return true;
        }

        error.WriteLine($"scrap-saucer: the replay '{options.ReplayPath}' was recorded with other content ({recording.Header.ContentId}); the content in '{contentDirectory}' is {here}.");
        return false;
    }
}
