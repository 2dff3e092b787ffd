using System.Buffers.Binary;
using System.Numerics;

namespace ScrapSaucer.Engine.Input;

/// <summary>
/// Everything the game reads from the platform in one frame: the stick direction (keys, gamepad; x right, y forward),
/// the keys pressed this frame, the pointer's place and its button's presses and releases in the order they
/// happened, the window's size in pixels (0: not known, keep the last) and whether the window has the focus. With the
/// frame's time step it is all a replay needs; it is written in a fixed little-endian layout of
/// <see cref="ByteSize"/> bytes.
/// </summary>
public struct FrameInput : IEquatable<FrameInput>
{
    /// <summary>Presses and releases kept per frame; more than that is four clicks inside one frame.</summary>
    public const int MaxPointerEdges = 8;

    private const int EdgeBytes = 9;

    /// <summary>Stick, keys, pointer, screen size, focus, edge count and the room for every edge.</summary>
    public const int ByteSize = 8 + 2 + 8 + 8 + 1 + 1 + MaxPointerEdges * EdgeBytes;

    private PointerEdges _edges;

    /// <summary>As the host read it; the input state clamps it to the unit circle.</summary>
    public Vector2 Stick { get; set; }

    public InputKeys Keys { get; set; }

    /// <summary>Where the pointer is at the end of the frame's events.</summary>
    public Vector2 Pointer { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public bool Focused { get; set; }

    public int PointerEdgeCount { get; private set; }

    public readonly bool Pressed(InputKeys key) => (Keys & key) != 0;

    public readonly PointerEdge PointerEdgeAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, PointerEdgeCount);
        return _edges[index];
    }

    /// <summary>
    /// Adds a press or release. When the frame is full, a new edge cancels the last one instead (a press after the
    /// last release leaves the button held, as it would have been), so the button's final state is never lost.
    /// </summary>
    public void AddPointerEdge(bool down, Vector2 position)
    {
        if (PointerEdgeCount < MaxPointerEdges)
        {
            _edges[PointerEdgeCount++] = new PointerEdge(down, position);
        }
        else if (_edges[PointerEdgeCount - 1].Down != down)
        {
            PointerEdgeCount--;
        }
    }

    public readonly void WriteTo(Span<byte> bytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bytes.Length, ByteSize);
        var at = 0;
        WriteVector(bytes, ref at, Stick);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[at..], (ushort)Keys);
        at += 2;
        WriteVector(bytes, ref at, Pointer);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[at..], ScreenWidth);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[(at + 4)..], ScreenHeight);
        at += 8;
        bytes[at++] = Focused ? (byte)1 : (byte)0;
        bytes[at++] = (byte)PointerEdgeCount;
        for (var i = 0; i < MaxPointerEdges; i++)
        {
            var edge = i < PointerEdgeCount ? _edges[i] : default;
            bytes[at++] = edge.Down ? (byte)1 : (byte)0;
            WriteVector(bytes, ref at, edge.Position);
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes cannot be a frame's input.</summary>
    public static FrameInput ReadFrom(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < ByteSize)
        {
            throw new InvalidDataException($"a frame's input is {ByteSize} bytes, only {bytes.Length} are left");
        }

        var input = new FrameInput();
        var at = 0;
        input.Stick = ReadVector(bytes, ref at);
        input.Keys = (InputKeys)BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);
        at += 2;
        input.Pointer = ReadVector(bytes, ref at);
        input.ScreenWidth = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        input.ScreenHeight = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
        at += 8;
        input.Focused = ReadFlag(bytes[at++]);
        int count = bytes[at++];
        if (count > MaxPointerEdges)
        {
            throw new InvalidDataException($"a frame's input holds at most {MaxPointerEdges} pointer edges, not {count}");
        }

        for (var i = 0; i < count; i++)
        {
            var down = ReadFlag(bytes[at++]);
            input.AddPointerEdge(down, ReadVector(bytes, ref at));
        }

        return input;
    }

    public readonly void Write(BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        Span<byte> bytes = stackalloc byte[ByteSize];
        WriteTo(bytes);
        writer.Write(bytes);
    }

    public static FrameInput Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        Span<byte> bytes = stackalloc byte[ByteSize];
        var read = reader.Read(bytes);
        return ReadFrom(bytes[..read]);
    }

    public readonly bool Equals(FrameInput other)
    {
        if (Stick != other.Stick || Keys != other.Keys || Pointer != other.Pointer || ScreenWidth != other.ScreenWidth
            || ScreenHeight != other.ScreenHeight || Focused != other.Focused || PointerEdgeCount != other.PointerEdgeCount)
        {
            return false;
        }

        for (var i = 0; i < PointerEdgeCount; i++)
        {
            if (_edges[i] != other._edges[i])
            {
                return false;
            }
        }

        return true;
    }

    public override readonly bool Equals(object? obj) => obj is FrameInput other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Stick, Keys, Pointer, ScreenWidth, ScreenHeight, Focused, PointerEdgeCount);

    public static bool operator ==(FrameInput left, FrameInput right) => left.Equals(right);

    public static bool operator !=(FrameInput left, FrameInput right) => !left.Equals(right);

    private static bool ReadFlag(byte value) => value switch
    {
        0 => false,
        1 => true,
        _ => throw new InvalidDataException($"a frame's input has {value} where a flag (0 or 1) belongs"),
    };

    private static void WriteVector(Span<byte> bytes, ref int at, Vector2 value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes[at..], value.X);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[(at + 4)..], value.Y);
        at += 8;
    }

    private static Vector2 ReadVector(ReadOnlySpan<byte> bytes, ref int at)
    {
        var value = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]), BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 4)..]));
        at += 8;
        return value;
    }
}
