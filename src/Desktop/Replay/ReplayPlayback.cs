using ScrapSaucer.Engine.Input;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>A replay being played: hands the host each recorded frame's time step and input in turn.</summary>
public sealed class ReplayPlayback
{
    private readonly FrameStreamReader _frames;

    public ReplayPlayback(ReplayRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        Recording = recording;
        _frames = recording.OpenFrames();
    }

    public ReplayRecording Recording { get; }

    /// <summary>Frames handed out so far.</summary>
    public int Position => _frames.Position;

    /// <summary>Before the marked frame a window replay steps without drawing.</summary>
    public bool FastForwarding => _frames.Position < Recording.Header.PlayFromFrame;

    /// <summary>False when every recorded frame has been played.</summary>
    public bool TryNext(out float frameSeconds, out FrameInput input) => _frames.TryNext(out frameSeconds, out input);
}
