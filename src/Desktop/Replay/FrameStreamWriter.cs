using System.Buffers.Binary;
using System.Numerics;
using ScrapSaucer.Engine.Input;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// Appends frames to the compact stream: a frame equal to the one before joins a run, any other carries only the
/// fields that changed. Past <see cref="MaxBytes"/> it stops taking frames, so a session left running for days
/// cannot fill the memory; what it kept still replays from the start.
/// </summary>
public sealed class FrameStreamWriter
{
    /// <summary>About 30 hours of window play at 5 bytes a frame (a new frame time each), 7 with the pointer moving every frame.</summary>
    public const int DefaultMaxBytes = 32 * 1024 * 1024;

    // Tag, time, stick, keys, pointer, screen, edge count and edges: the most one frame can take.
    private const int MaxRecordBytes = 1 + 4 + 8 + 2 + 8 + 8 + 1 + (FrameInput.MaxPointerEdges * 9);

    private byte[] _buffer;
    private int _length;
    private float _lastSeconds;
    private FrameInput _last;
    private uint _pendingRun;

    public FrameStreamWriter(int maxBytes = DefaultMaxBytes, int initialBytes = 64 * 1024)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, MaxRecordBytes + 5);
        MaxBytes = maxBytes;
        _buffer = new byte[Math.Min(initialBytes, maxBytes)];
    }

    public int MaxBytes { get; }

    /// <summary>Frames taken into the stream.</summary>
    public int Frames { get; private set; }

    /// <summary>The bound was reached: later frames were not kept.</summary>
    public bool Full { get; private set; }

    /// <summary>False once the stream is full (the frame is then not kept).</summary>
    public bool Add(float frameSeconds, in FrameInput input)
    {
        if (Full)
        {
            return false;
        }

        var fields = Changes(frameSeconds, input);
        if (fields == FrameFields.None && input.PointerEdgeCount == 0 && input.Focused == _last.Focused)
        {
            _pendingRun++;
            Frames++;
            return true;
        }

        // Room for this frame and the run before it; the run's count is at most five varint bytes.
        if (!EnsureRoom(MaxRecordBytes + 6))
        {
            Full = true;
            return false;
        }

        FlushRun();
        WriteFrame(fields, frameSeconds, input);
        _lastSeconds = frameSeconds;
        _last = input;
        Frames++;
        return true;
    }

    /// <summary>The stream so far, with any open run closed; the writer goes on after it.</summary>
    public byte[] ToArray()
    {
        var run = _pendingRun;
        var copy = new byte[_length + (run > 0 ? 6 : 0)];
        _buffer.AsSpan(0, _length).CopyTo(copy);
        var at = _length;
        if (run > 0)
        {
            copy[at++] = (byte)FrameFields.Run;
            at = WriteVarint(copy, at, run);
        }

        Array.Resize(ref copy, at);
        return copy;
    }

    private FrameFields Changes(float seconds, in FrameInput input)
    {
        var fields = FrameFields.None;
        if (!SameBits(seconds, _lastSeconds))
        {
            fields |= FrameFields.Seconds;
        }

        if (!SameBits(input.Stick, _last.Stick))
        {
            fields |= FrameFields.Stick;
        }

        if (input.Keys != _last.Keys)
        {
            fields |= FrameFields.Keys;
        }

        if (!SameBits(input.Pointer, _last.Pointer))
        {
            fields |= FrameFields.Pointer;
        }

        if (input.ScreenWidth != _last.ScreenWidth || input.ScreenHeight != _last.ScreenHeight)
        {
            fields |= FrameFields.Screen;
        }

        return fields;
    }

    private void WriteFrame(FrameFields fields, float seconds, in FrameInput input)
    {
        if (input.PointerEdgeCount > 0)
        {
            fields |= FrameFields.Edges;
        }

        if (input.Focused)
        {
            fields |= FrameFields.Focused;
        }

        var bytes = _buffer.AsSpan();
        bytes[_length++] = (byte)fields;
        if ((fields & FrameFields.Seconds) != 0)
        {
            WriteSingle(bytes, seconds);
        }

        if ((fields & FrameFields.Stick) != 0)
        {
            WriteVector(bytes, input.Stick);
        }

        if ((fields & FrameFields.Keys) != 0)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[_length..], (ushort)input.Keys);
            _length += 2;
        }

        if ((fields & FrameFields.Pointer) != 0)
        {
            WriteVector(bytes, input.Pointer);
        }

        if ((fields & FrameFields.Screen) != 0)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes[_length..], input.ScreenWidth);
            BinaryPrimitives.WriteInt32LittleEndian(bytes[(_length + 4)..], input.ScreenHeight);
            _length += 8;
        }

        if ((fields & FrameFields.Edges) != 0)
        {
            bytes[_length++] = (byte)input.PointerEdgeCount;
            for (var i = 0; i < input.PointerEdgeCount; i++)
            {
                var edge = input.PointerEdgeAt(i);
                bytes[_length++] = edge.Down ? (byte)1 : (byte)0;
                WriteVector(bytes, edge.Position);
            }
        }
    }

    private void FlushRun()
    {
        if (_pendingRun == 0)
        {
            return;
        }

        _buffer[_length++] = (byte)FrameFields.Run;
        _length = WriteVarint(_buffer, _length, _pendingRun);
        _pendingRun = 0;
    }

    private bool EnsureRoom(int needed)
    {
        if (_length + needed <= _buffer.Length)
        {
            return true;
        }

        if (_length + needed > MaxBytes)
        {
            return false;
        }

        // Doubling keeps the growth to a handful of copies over a whole session.
        Array.Resize(ref _buffer, (int)Math.Min(MaxBytes, Math.Max((long)_buffer.Length * 2, _length + needed)));
        return true;
    }

    private void WriteVector(Span<byte> bytes, Vector2 value)
    {
        WriteSingle(bytes, value.X);
        WriteSingle(bytes, value.Y);
    }

    private void WriteSingle(Span<byte> bytes, float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes[_length..], value);
        _length += 4;
    }

    private static int WriteVarint(byte[] bytes, int at, uint value)
    {
        while (value >= 0x80)
        {
            bytes[at++] = (byte)(value | 0x80);
            value >>= 7;
        }

        bytes[at++] = (byte)value;
        return at;
    }

    // Bit for bit, so a NaN repeats like any other value and a negative zero is kept as the host gave it.
    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool SameBits(Vector2 a, Vector2 b) => SameBits(a.X, b.X) && SameBits(a.Y, b.Y);
}
