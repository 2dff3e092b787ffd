using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>What a recorder must know of a run at its start, taken when the store has just been opened.</summary>
public static class ReplaySessionStart
{
    /// <summary>A recorder for the run, or null after one line when its start cannot be captured.</summary>
    public static ReplayRecorder? Recorder(HostOptions options, HostPaths paths, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(paths);
        try
        {
            var header = new ReplayHeader
            {
                GameVersion = GameBuild.Version,
                ContentId = ContentIdentity.Of(paths.ContentDirectory),
                Seed = options.Seed,
                StartLevel = options.Level,
                Autoplay = options.Autoplay,
                CityCopies = options.CityCopies,
                Progress = ProgressSnapshot.Capture(paths.DataDirectory),
            };
            return new ReplayRecorder(header, warn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // FileRefusedException is an IOException: the progress or a content file is not a plain readable file.
            warn($"this run is not recorded for a replay: {e.Message}");
            return null;
        }
    }
}
