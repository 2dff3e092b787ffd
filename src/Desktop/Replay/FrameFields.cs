namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// The tag byte of one record of the frame stream. A run repeats the previous frame (time step and input) a counted
/// number of times; any other tag is one frame that carries only what changed, plus its pointer edges and focus.
/// </summary>
[Flags]
internal enum FrameFields : byte
{
    None = 0,
    Seconds = 0x01,
    Stick = 0x02,
    Keys = 0x04,
    Pointer = 0x08,
    Screen = 0x10,
    Edges = 0x20,

    /// <summary>Not a change but the value: the window had the focus in this frame.</summary>
    Focused = 0x40,

    /// <summary>Alone: the previous frame again, a varint count of times.</summary>
    Run = 0x80,
}
