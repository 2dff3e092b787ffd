/*
 * Decodes a byte stream of delta records into one time step and input per call. TryNext first uses
 * up any open run, then has ReadRecord decode the next tag and its payload, and reports the end
 * only between records. The last time step and input are kept as state, since a record carries
 * only what changed, so frames can be read only forwards. Fields must be read in the order
 * FrameStreamWriter writes them, because nothing but the tag marks which are present.
 */
using System.Buffers.Binary;
using System.Numerics;
using ScrapSaucer.Engine.Input;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>Reads the frame stream back, frame by frame; a malformed stream throws <see cref="ReplayException"/>.</summary>
public sealed class FrameStreamReader
{
    private readonly byte[] _stream;
    private int _at;
    private uint _runLeft;
    private float _seconds;
    /// <summary>
    /// Starts at default, as the writer's last frame does, so even the first record is a difference
    /// from an all-default frame.
    /// </summary>
    private FrameInput _input;

    public FrameStreamReader(byte[] stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        // Held without a copy, so the caller must leave the array unchanged while reading.
        _stream = stream;
    }

    /// <summary>Frames read so far.</summary>
    public int Position { get; private set; }

    /// <summary>False at the end of the stream.</summary>
    public bool TryNext(out float frameSeconds, out FrameInput input)
    {
        if (_runLeft > 0)
        {
            _runLeft--;
        }
        else if (_at < _stream.Length)
        {
            ReadRecord();
        }
        else
        {
            frameSeconds = 0;
            input = default;
            return false;
        }

        Position++;
        frameSeconds = _seconds;
        input = _input;
        return true;
    }

    /// <summary>Reads the whole stream once: its frame count and game time, or the first fault in it.</summary>
    public static (int Frames, double Seconds) Measure(byte[] stream)
    {
        var reader = new FrameStreamReader(stream);
        var seconds = 0.0;
        while (reader.TryNext(out var frameSeconds, out _))
        {
            seconds += frameSeconds;
        }

        return (reader.Position, seconds);
    }

    private void ReadRecord()
    {
        var fields = (FrameFields)_stream[_at++];
        if (fields == FrameFields.Run)
        {
            var count = ReadVarint();
            if (count == 0)
            {
                throw new ReplayException("its frames hold an empty repeat");
            }

            // The call that read this record already delivers one repeat: a count of 3 leaves 2
            // for later calls.
            _runLeft = count - 1;
            return;
        }

        // A run stands alone, so 0x80 combined with any other bit, such as 0x81, is rejected. Tag
        // 0x00 is valid: nothing changed and the window had no focus.
        if ((fields & FrameFields.Run) != 0)
        {
            throw new ReplayException($"its frames hold an unknown record tag 0x{(byte)fields:x2}");
        }

        var input = _input;
        if ((fields & FrameFields.Seconds) != 0)
        {
            _seconds = ReadSingle();
        }

        if ((fields & FrameFields.Stick) != 0)
        {
            input.Stick = ReadVector();
        }

        if ((fields & FrameFields.Keys) != 0)
        {
            input.Keys = (InputKeys)BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        }

        if ((fields & FrameFields.Pointer) != 0)
        {
            input.Pointer = ReadVector();
        }

        if ((fields & FrameFields.Screen) != 0)
        {
            var screen = Take(8);
            input.ScreenWidth = BinaryPrimitives.ReadInt32LittleEndian(screen);
            input.ScreenHeight = BinaryPrimitives.ReadInt32LittleEndian(screen[4..]);
        }

        // Set from every non-run tag rather than carried over, so a clear bit means focus is off.
        input.Focused = (fields & FrameFields.Focused) != 0;
        input = WithEdges(input, fields);
        _input = input;
    }

    // Edges belong to one frame: a copy of the last frame's state starts without them.
    private FrameInput WithEdges(FrameInput state, FrameFields fields)
    {
        // Each carried field is copied by name; one left out here would fall back to its default
        // at every record.
        var input = new FrameInput
        {
            Stick = state.Stick,
            Keys = state.Keys,
            Pointer = state.Pointer,
            ScreenWidth = state.ScreenWidth,
            ScreenHeight = state.ScreenHeight,
            Focused = state.Focused,
        };
        if ((fields & FrameFields.Edges) == 0)
        {
            return input;
        }

        int count = Take(1)[0];
        // Zero is refused because a frame without edges leaves the Edges bit clear.
        if (count is 0 or > FrameInput.MaxPointerEdges)
        {
            throw new ReplayException($"a frame holds {count} pointer edges (1 to {FrameInput.MaxPointerEdges} belong there)");
        }

        for (var i = 0; i < count; i++)
        {
            var down = Take(1)[0] switch
            {
                0 => false,
                1 => true,
                var other => throw new ReplayException($"a pointer edge has {other} where a flag (0 or 1) belongs"),
            };
            input.AddPointerEdge(down, ReadVector());
        }

        return input;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Checked before the position moves, so a truncated payload ends in a ReplayException
        // rather than a range error.
        if (_at + count > _stream.Length)
        {
            throw new ReplayException("its frames end inside a frame");
        }

        var span = _stream.AsSpan(_at, count);
        _at += count;
        return span;
    }

    private float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    /// <summary>
    /// Arguments are evaluated left to right, so X comes first in the stream.
    /// </summary>
    private Vector2 ReadVector() => new(ReadSingle(), ReadSingle());

    private uint ReadVarint()
    {
        uint value = 0;
        // Seven bits a byte, lowest group first, at most five bytes: 0xAC 0x02 gives 44 + (2 << 7)
        // = 300.
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = Take(1)[0];
            value |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                return value;
            }
        }

        throw new ReplayException("its frames hold a repeat count that does not end");
    }
}
