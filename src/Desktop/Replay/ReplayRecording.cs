namespace ScrapSaucer.Desktop.Replay;

/// <summary>A whole replay: how the run started and every frame's time step and input, as the compact stream.</summary>
public sealed record ReplayRecording(ReplayHeader Header, int Frames, byte[] FrameStream)
{
    public FrameStreamReader OpenFrames() => new(FrameStream);
}
