using System.Globalization;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// Keeps a session's frames from its start, in memory and bounded (see <see cref="FrameStreamWriter"/>), and writes
/// them as a replay: the whole run for the record option, or for a bug report marked to show the last minutes.
/// </summary>
public sealed class ReplayRecorder
{
    /// <summary>How much play a bug-report replay shows in the window; what came before is stepped without drawing.</summary>
    public const double BugReportSeconds = 5 * 60;

    public const string BugReportFolder = "replays";

    private readonly ReplayHeader _header;
    private readonly FrameStreamWriter _frames;
    private readonly Action<string> _warn;
    private bool _warnedFull;

    public ReplayRecorder(ReplayHeader header, Action<string> warn, int maxBytes = FrameStreamWriter.DefaultMaxBytes)
    {
        _header = header;
        _warn = warn;
        _frames = new FrameStreamWriter(maxBytes);
    }

    public int Frames => _frames.Frames;

    public void Add(float frameSeconds, in FrameInput input)
    {
        if (!_frames.Add(frameSeconds, input) && _frames.Frames > 0 && !_warnedFull)
        {
            _warnedFull = true;
            _warn($"the replay recording reached its {Sizes.Describe(_frames.MaxBytes)} bound at frame {_frames.Frames}; later frames are not kept.");
        }
    }

    /// <summary>The frames kept so far as a replay played from its start.</summary>
    public ReplayRecording Snapshot() => new(_header, _frames.Frames, _frames.ToArray());

    /// <summary>The whole run, written through the atomic writer; false and one line when it cannot be written.</summary>
    public bool Save(string path)
    {
        try
        {
            ReplayFile.Save(path, Snapshot(), _warn);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"cannot write the replay '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes the run so far into the data folder's replay folder under a timestamped name, marked so the window
    /// replays the last <see cref="BugReportSeconds"/> of game time; the path, or null after one line.
    /// </summary>
    public string? SaveBugReport(string dataDirectory, DateTime utcNow)
    {
        var recording = Snapshot();
        var playFrom = FrameToShowFrom(recording.FrameStream, BugReportSeconds);
        var folder = Path.Combine(dataDirectory, BugReportFolder);
        var name = "replay-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ReplayFormat.Extension;
        var path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            ReplayFile.Save(path, recording with { Header = recording.Header with { PlayFromFrame = playFrom } }, _warn);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"cannot write the replay '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>The first frame of the last <paramref name="seconds"/> of game time in the stream.</summary>
    public static int FrameToShowFrom(byte[] stream, double seconds)
    {
        var (frames, total) = FrameStreamReader.Measure(stream);
        if (total <= seconds)
        {
            return 0;
        }

        var reader = new FrameStreamReader(stream);
        var elapsed = 0.0;
        var skip = total - seconds;
        while (elapsed < skip && reader.TryNext(out var frameSeconds, out _))
        {
            elapsed += frameSeconds;
        }

        return Math.Min(reader.Position, frames);
    }
}
