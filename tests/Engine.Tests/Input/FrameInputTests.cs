/*
 * Checks that a FrameInput keeps its value through spans and streams, that its bytes have a fixed
 * layout, and that damaged bytes are refused with a reason. Make builds the sample frames by name,
 * and the round-trip and damage tests start from its results. The last test covers what happens to
 * pointer edges once their fixed room is full.
 */
using System.Numerics;
using ScrapSaucer.Engine.Input;

namespace ScrapSaucer.Engine.Tests.Input;

public sealed class FrameInputTests
{
    public static TheoryData<string> Frames => new() { "nothing", "keys and stick", "full of clicks" };

    [Theory]
    [MemberData(nameof(Frames))]
    public void AFrameReadsBackAsItWasWrittenThroughSpansAndStreams(string name)
    {
        var input = Make(name);

        var bytes = new byte[FrameInput.ByteSize];
        input.WriteTo(bytes);
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the reader
        // below.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            input.Write(writer);
            // A second copy follows the first, so the second Read succeeds only if the first
            // consumed exactly one frame.
            input.Write(writer);
        }

        stream.Position = 0;
        using var reader = new BinaryReader(stream);
        Assert.Equal(input, FrameInput.ReadFrom(bytes));
        Assert.Equal(input, FrameInput.Read(reader));
        Assert.Equal(input, FrameInput.Read(reader));
        Assert.Equal(2 * FrameInput.ByteSize, stream.Length);
    }

    [Fact]
    public void TheLayoutIsLittleEndianWithTheStickFirst()
    {
        var bytes = new byte[FrameInput.ByteSize];
        new FrameInput { Stick = new Vector2(1f, 0f), Keys = InputKeys.Back, ScreenWidth = 720 }.WriteTo(bytes);

        // 1f has the bits 0x3F800000, and the lowest byte comes first.
        Assert.Equal(new byte[] { 0x00, 0x00, 0x80, 0x3F }, bytes[0..4]);
        // The keys follow the two 4-byte floats of the stick, hence offset 8.
        Assert.Equal(new byte[] { 0x20, 0x00 }, bytes[8..10]);
        // 720 is 0x02D0, stored as D0 02 00 00.
        Assert.Equal(new byte[] { 0xD0, 0x02, 0x00, 0x00 }, bytes[18..22]);
    }

    [Theory]
    [InlineData("short", "only 99 are left")]
    [InlineData("edges", "at most 8 pointer edges, not 9")]
    [InlineData("flag", "where a flag (0 or 1) belongs")]
    public void BytesThatCannotBeAFrameAreRefusedWithTheReason(string damage, string message)
    {
        var bytes = new byte[FrameInput.ByteSize];
        Make("full of clicks").WriteTo(bytes);
        switch (damage)
        {
            case "short":
                // Dropping one byte leaves the 99 that the message reports.
                bytes = bytes[..^1];
                break;
            case "edges":
                // Byte 27 holds the edge count, and 9 is one more than a frame has room for.
                bytes[27] = 9;
                break;
            default:
                // Byte 26 holds a flag, so 2 is neither of its legal values.
                bytes[26] = 2;
                break;
        }

        var error = Assert.Throws<InvalidDataException>(() => FrameInput.ReadFrom(bytes));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEdgeBeyondTheRoomCancelsTheLastSoTheButtonEndsAsItReallyIs()
    {
        var input = Make("full of clicks");
        // The sample's edges alternate from down at index 0, so the eighth, at index 7, is an up.
        Assert.False(input.PointerEdgeAt(FrameInput.MaxPointerEdges - 1).Down);

        // This ninth edge, a down, finds the room full and removes the up at index 7 instead of
        // being stored. Seven edges remain and the last, at index 6, is a down, so the button
        // still ends pressed.
        input.AddPointerEdge(true, new Vector2(9f, 9f));

        Assert.Equal(FrameInput.MaxPointerEdges - 1, input.PointerEdgeCount);
        Assert.True(input.PointerEdgeAt(input.PointerEdgeCount - 1).Down);
    }

    private static FrameInput Make(string name)
    {
        var input = new FrameInput();
        if (name == "nothing")
        {
            return input;
        }

        input.Stick = new Vector2(-0.25f, 3f);
        input.Keys = InputKeys.MenuUp | InputKeys.Mute;
        input.Focused = true;
        input.ScreenWidth = 720;
        input.ScreenHeight = 1280;
        input.Pointer = new Vector2(12.5f, -4f);
        if (name == "full of clicks")
        {
            for (var i = 0; i < FrameInput.MaxPointerEdges; i++)
            {
                // Even indices press and odd ones release, and each edge gets its own position so
                // that a swapped order would show up in the comparison.
                input.AddPointerEdge(i % 2 == 0, new Vector2(i, 100f - i));
            }
        }

        return input;
    }
}
