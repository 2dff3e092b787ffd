/*
 * Converts a replay recording to a single byte array and back. Write lays out the body front to
 * back, patches in the total length, then appends the hash. Read works from the cheapest check to
 * the deepest (mark, size, version, length, hash) and only then hands the fields to ReadBody.
 * ReadBody and its helpers share one offset passed by reference, so fields must be read in the
 * order Write emits them. The exception messages are sentence endings that a caller puts after the
 * file's name.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// The replay file, little-endian: the magic, the format version, the file's whole length, the header fields
/// (texts as a 16-bit length and UTF-8), the frame count, the frame stream, and a SHA-256 of everything before it.
/// The length comes early so a cut-off file is told apart from an altered one.
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// Read accepts only this exact number, so a change to the field layout needs a new one, and
    /// files carrying the old one are then refused.
    /// </summary>
    public const ushort Version = 1;

    /// <summary>The usual name ending of a replay file.</summary>
    public const string Extension = ".ssreplay";

    private const int ChecksumBytes = 32;
    /// <summary>
    /// Counts UTF-8 bytes, not characters, and is enforced on both writing and reading; it fits the
    /// 16-bit length prefix, so the cast in WriteText loses nothing.
    /// </summary>
    private const int MaxText = 4096;

    // The magic, the version and the length: what is read before the checksum can be trusted.
    private const int PreambleBytes = 8 + 2 + 8;

    private static readonly byte[] Magic = "SSREPLAY"u8.ToArray();

    public static byte[] Write(ReplayRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var header = recording.Header;
        using var body = new MemoryStream();
        // Disposing the writer flushes it, while leaveOpen keeps the stream usable for the length
        // and copy below.
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Version);
            // Holds the place of the total length, at offset 10 after the 8-byte mark and 2-byte
            // version, until the body's size is known.
            writer.Write(0L);
            WriteText(writer, header.GameVersion);
            WriteText(writer, header.ContentId);
            writer.Write(header.Seed);
            // A null level is stored as empty text, which ReadBody turns back into null.
            WriteText(writer, header.StartLevel ?? string.Empty);
            writer.Write(header.Autoplay ? (byte)1 : (byte)0);
            writer.Write(header.CityCopies);
            writer.Write(header.Progress.Length);
            writer.Write(header.Progress);
            writer.Write(header.PlayFromFrame);
            writer.Write(recording.Frames);
            writer.Write(recording.FrameStream.Length);
            writer.Write(recording.FrameStream);
        }

        var length = body.Length + ChecksumBytes;
        var bytes = new byte[length];
        body.GetBuffer().AsSpan(0, (int)body.Length).CopyTo(bytes);
        // Must come before hashing, because the hash covers the length too. A 200-byte body gives
        // length 232, with the hash in bytes 200 to 231.
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(10), length);
        SHA256.HashData(bytes.AsSpan(0, (int)body.Length), bytes.AsSpan((int)body.Length));
        return bytes;
    }

    /// <summary>Throws <see cref="ReplayException"/> saying what is wrong with the bytes.</summary>
    public static ReplayRecording Read(ReadOnlySpan<byte> file)
    {
        // Tested before the size, so a 5-byte file is called no replay, while 12 bytes that begin
        // with the mark are called truncated.
        if (file.Length < Magic.Length || !file[..Magic.Length].SequenceEqual(Magic))
        {
            throw new ReplayException("is not a replay file (it does not start with the replay mark)");
        }

        if (file.Length < PreambleBytes)
        {
            throw new ReplayException($"is truncated ({file.Length} bytes, less than a replay's opening)");
        }

        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[8..]);
        if (version != Version)
        {
            throw new ReplayException($"is in replay format version {version}; this game reads version {Version}");
        }

        var length = BinaryPrimitives.ReadInt64LittleEndian(file[10..]);
        // The smallest possible file is 18 + 32 = 50 bytes; this also refuses negative lengths and
        // keeps the slices below in range.
        if (length < PreambleBytes + ChecksumBytes)
        {
            throw new ReplayException($"is damaged (it gives its length as {length} bytes)");
        }

        if (file.Length < length)
        {
            throw new ReplayException($"is truncated ({file.Length} of {length} bytes)");
        }

        if (file.Length > length)
        {
            throw new ReplayException($"is damaged ({file.Length - length} bytes follow its end)");
        }

        var body = file[..^ChecksumBytes];
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(file[^ChecksumBytes..]))
        {
            throw new ReplayException("is damaged (its checksum does not match its content)");
        }

        return ReadBody(body[PreambleBytes..]);
    }

    private static ReplayRecording ReadBody(ReadOnlySpan<byte> body)
    {
        var at = 0;
        // Initializers run in written order, and each one advances the offset, so reordering these
        // lines would misread the file.
        var header = new ReplayHeader
        {
            GameVersion = ReadText(body, ref at),
            ContentId = ReadText(body, ref at),
            Seed = ReadInt(body, ref at),
            StartLevel = ReadText(body, ref at) is { Length: > 0 } level ? level : null,
            Autoplay = ReadFlag(body, ref at),
            CityCopies = ReadInt(body, ref at),
            Progress = ReadBlock(body, ref at),
            PlayFromFrame = ReadInt(body, ref at),
        };
        var frames = ReadInt(body, ref at);
        var stream = ReadBlock(body, ref at);
        if (at != body.Length)
        {
            throw new ReplayException($"is damaged ({body.Length - at} stray bytes after its frames)");
        }

        // PlayFromFrame may equal the frame count, so an empty recording with both at 0 passes.
        if (header.CityCopies < 1 || header.PlayFromFrame < 0 || frames < 0 || header.PlayFromFrame > frames)
        {
            throw new ReplayException("is damaged (its header holds impossible numbers)");
        }

        int counted;
        try
        {
            (counted, _) = FrameStreamReader.Measure(stream);
        }
        catch (ReplayException e)
        {
            throw new ReplayException($"is damaged ({e.Message})", e);
        }

        if (counted != frames)
        {
            throw new ReplayException($"is damaged (it announces {frames} frames and holds {counted})");
        }

        return new ReplayRecording(header, frames, stream);
    }

    private static void WriteText(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > MaxText)
        {
            throw new ArgumentException($"A replay's text field holds at most {MaxText} bytes.", nameof(text));
        }

        writer.Write((ushort)bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>
    /// Moves the offset only once the field is known to fit: at 10 with count 4 in a 12-byte body,
    /// 14 exceeds 12 and is refused.
    /// </summary>
    private static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> body, ref int at, int count)
    {
        if (count < 0 || at + count > body.Length)
        {
            throw new ReplayException("is damaged (a field runs past its end)");
        }

        var span = body.Slice(at, count);
        at += count;
        return span;
    }

    private static int ReadInt(ReadOnlySpan<byte> body, ref int at) => BinaryPrimitives.ReadInt32LittleEndian(Take(body, ref at, 4));

    private static bool ReadFlag(ReadOnlySpan<byte> body, ref int at) => Take(body, ref at, 1)[0] switch
    {
        0 => false,
        1 => true,
        _ => throw new ReplayException("is damaged (a flag is neither 0 nor 1)"),
    };

    private static string ReadText(ReadOnlySpan<byte> body, ref int at)
    {
        var length = BinaryPrimitives.ReadUInt16LittleEndian(Take(body, ref at, 2));
        if (length > MaxText)
        {
            throw new ReplayException("is damaged (a text field is too long)");
        }

        // Strict decoding throws on malformed bytes instead of silently substituting replacement
        // characters.
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(body, ref at, length));
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayException("is damaged (a text field is not UTF-8)");
        }
    }

    /// <summary>
    /// The inner ReadInt runs before Take and moves the shared offset past the prefix: a length of
    /// 3 at offset 20 yields bytes 24 to 26 and leaves the offset at 27.
    /// </summary>
    private static byte[] ReadBlock(ReadOnlySpan<byte> body, ref int at) => Take(body, ref at, ReadInt(body, ref at)).ToArray();
}
