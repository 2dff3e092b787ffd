/*
 * Round-trips frame times and inputs through FrameStreamWriter and FrameStreamReader and checks
 * that nothing changes, down to the sign of zero. Named frame sequences are looked up by the
 * round-trip theory, written in order and read back in the same order. Other tests hold the writer
 * to its size promises for repeated frames and for a byte limit. The last theory feeds hand-made
 * bytes to FrameStreamReader.Measure, which must throw a ReplayException that says what is wrong.
 */
using System.Numerics;
using ScrapSaucer.Desktop.Replay;
using ScrapSaucer.Engine.Input;

namespace ScrapSaucer.Desktop.Tests.Replay;

public sealed class FrameStreamTests
{
    /// <summary>
    /// Only the names are theory data; the test looks the frames up itself. This is a property,
    /// evaluated on access, because a static field here would be initialised before TrickyFrames
    /// below and would find it null.
    /// </summary>
    public static TheoryData<string> Cases => new(TrickyFrames.Keys);

    private static readonly Dictionary<string, (float Seconds, FrameInput Input)[]> TrickyFrames = new()
    {
        ["nothing at all, then a long repeat"] = Repeat((0f, default), 20_000),
        ["a NaN and infinite stick"] = [(1 / 60f, Input(stick: new Vector2(float.NaN, 0.5f))), (1 / 60f, Input(stick: new Vector2(float.PositiveInfinity, float.NegativeInfinity))), (1 / 60f, Input(stick: new Vector2(float.NaN, float.NaN)))],
        ["negative zero kept apart from zero"] = [(0f, Input(stick: new Vector2(-0f, 0f))), (-0f, Input(stick: new Vector2(0f, -0f)))],
        ["screen size 0 and back"] = [(1 / 60f, Input(width: 720, height: 1280)), (1 / 60f, Input()), (1 / 60f, Input(width: 16384, height: 200))],
        ["every key, then none"] = [(0.1f, Input(keys: (InputKeys)0xFFFF)), (0.1f, Input())],
        ["a press and release in one frame, and the same again"] = Repeat((1 / 30f, Input(edges: [(true, new(10, 20)), (false, new(11, 21))])), 3),
        ["a full frame of edges"] = [(1 / 60f, Input(edges: Enumerable.Range(0, FrameInput.MaxPointerEdges).Select(i => (i % 2 == 0, new Vector2(i, -i))).ToArray()))],
        ["focus gained and lost with nothing else"] = [(1 / 60f, Input(focused: true)), (1 / 60f, Input(focused: false)), (1 / 60f, Input(focused: true))],
        ["window frame times that never repeat"] = Enumerable.Range(0, 500).Select(i => (0.01f + (i * 0.0001f), Input(pointer: new Vector2(i, 3), focused: true, width: 720, height: 1280))).ToArray(),
        ["extreme values"] = [(float.MaxValue, Input(stick: new Vector2(float.Epsilon, -float.MaxValue), pointer: new Vector2(float.NaN, float.NegativeInfinity), width: int.MinValue, height: int.MaxValue))],
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Frames_come_back_bit_for_bit_and_the_input_state_reads_them_the_same(string name)
    {
        var frames = TrickyFrames[name];
        var writer = new FrameStreamWriter();
        foreach (var (seconds, input) in frames)
        {
            // Add returns false when the writer takes no more, so each sequence here has to fit
            // under the default limit.
            Assert.True(writer.Add(seconds, input));
        }

        var reader = new FrameStreamReader(writer.ToArray());
        foreach (var (seconds, input) in frames)
        {
            Assert.True(reader.TryNext(out var readSeconds, out var read));
            // Comparing bits tells -0f from 0f, which compare equal as floats, and lets a NaN
            // match itself.
            Assert.Equal(BitConverter.SingleToInt32Bits(seconds), BitConverter.SingleToInt32Bits(readSeconds));
            Assert.Equal(Bytes(input), Bytes(read));
            // The clamped stick is compared too, so NaN and infinite sticks must lead to the same
            // result after a replay as they did live.
            Assert.Equal(StickClamp.Apply(input.Stick), StickClamp.Apply(read.Stick));
        }

        // The stream must end right after the last frame, with no extra frame left over from a
        // repeat.
        Assert.False(reader.TryNext(out _, out _));
        Assert.Equal(frames.Length, writer.Frames);
    }

    [Fact]
    public void Repeated_frames_cost_a_few_bytes_per_run_not_per_frame()
    {
        var writer = new FrameStreamWriter();
        var held = Input(stick: new Vector2(0.3f, 1f), focused: true, width: 720, height: 1280);
        // These 36,000 frames are ten minutes at 60 per second. Less than 64 bytes for all of them
        // is only possible if a run is stored as one frame and a count.
        for (var i = 0; i < 36_000; i++)
        {
            writer.Add(1 / 60f, held);
        }

        Assert.True(writer.ToArray().Length < 64, $"{writer.ToArray().Length} bytes");
    }

    [Fact]
    public void Past_its_bound_the_writer_keeps_what_it_has_and_that_still_reads_back()
    {
        var writer = new FrameStreamWriter(maxBytes: 1024, initialBytes: 64);
        var added = 0;
        // Time and pointer differ in each frame, so no frame can be folded into a repeat and the
        // stream grows until Add refuses. The refused frame ends the loop before it is counted in
        // added.
        while (writer.Add(0.01f + (added * 1e-5f), Input(pointer: new Vector2(added, 0))))
        {
            added++;
        }

        Assert.True(writer.Full);
        // Once the writer is full, even a frame with no input is refused.
        Assert.False(writer.Add(1 / 60f, default));
        var stream = writer.ToArray();
        Assert.True(stream.Length <= 1024);
        // Measure has to read the stream to its end, so this also shows that the refused frame
        // left no partial record behind.
        Assert.Equal(added, FrameStreamReader.Measure(stream).Frames);
    }

    /// <summary>
    /// In order: a repeat with count 0, a tag with no meaning, a frame cut short, an edge count of
    /// 9, one edge whose down flag is 2 rather than 0 or 1, and a repeat count whose bytes all have
    /// the top bit set.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x80, 0x00 }, "empty repeat")]
    [InlineData(new byte[] { 0x81 }, "unknown record tag")]
    [InlineData(new byte[] { 0x01, 0x00, 0x00 }, "end inside a frame")]
    [InlineData(new byte[] { 0x20, 0x09 }, "9 pointer edges")]
    [InlineData(new byte[] { 0x20, 0x01, 0x02, 0, 0, 0, 0, 0, 0, 0, 0 }, "flag")]
    [InlineData(new byte[] { 0x80, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF }, "does not end")]
    public void A_malformed_stream_is_refused_with_what_is_wrong(byte[] stream, string expected)
    {
        var e = Assert.Throws<ReplayException>(() => FrameStreamReader.Measure(stream));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives the raw bytes of an input, so that Assert.Equal compares bit patterns instead of float
    /// values.
    /// </summary>
    private static byte[] Bytes(FrameInput input)
    {
        var bytes = new byte[FrameInput.ByteSize];
        input.WriteTo(bytes);
        return bytes;
    }

    private static (float, FrameInput)[] Repeat((float, FrameInput) frame, int count) => Enumerable.Repeat(frame, count).ToArray();

    /// <summary>
    /// With no arguments this gives an input with no keys, edges or focus and zeros elsewhere.
    /// Edges are added in array order, which is the order the comparison expects back.
    /// </summary>
    private static FrameInput Input(
        Vector2 stick = default,
        InputKeys keys = InputKeys.None,
        Vector2 pointer = default,
        int width = 0,
        int height = 0,
        bool focused = false,
        (bool Down, Vector2 At)[]? edges = null)
    {
        var input = new FrameInput { Stick = stick, Keys = keys, Pointer = pointer, ScreenWidth = width, ScreenHeight = height, Focused = focused };
        foreach (var (down, at) in edges ?? [])
        {
            input.AddPointerEdge(down, at);
        }

        return input;
    }
}
