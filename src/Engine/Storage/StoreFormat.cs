/*
 * Turns a table of entries into the bytes of a save file and back. Writing builds the JSON body
 * first, because the checksum line that stands before it needs the finished bytes; the body and
 * the framed file sit in separate reused buffers, so one set of buffers serves one write at a
 * time. Reading takes the two header lines off the front, checks the hash of what remains, and
 * only then parses it. Bad content comes back as null with a short phrase, which the store puts in
 * its warning.
 */
using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ScrapSaucer.Engine.Storage;

/// <summary>
/// The file layout: a version line, a checksum line, then a JSON body.
/// <code>
/// scrap-saucer progress 1
/// sha256 &lt;hex of the body bytes&gt;
/// { "Money": { "int": 40 }, "Speed": { "float": 2.5 }, "ActiveUfoSkin": { "string": "UFO1" } }
/// </code>
/// The checksum covers the body, so a truncated or altered file is told apart from a good one.
/// </summary>
internal static class StoreFormat
{
    /// <summary>
    /// TryRead accepts this number only, so raising it makes the store set existing files aside as
    /// damaged and start with defaults.
    /// </summary>
    public const int Version = 1;

    private const string VersionPrefix = "scrap-saucer progress ";
    private const string ChecksumPrefix = "sha256 ";
    /// <summary>
    /// The field name carries the type: 40 under "int" and 40 under "float" load as different
    /// kinds. Renaming one makes saved files that use it unreadable.
    /// </summary>
    private const string IntField = "int";
    private const string FloatField = "float";
    private const string StringField = "string";

    public static byte[] Write(StoreEntries entries) => Write(entries, new StoreWriteBuffers()).ToArray();

    /// <summary>The whole file, framed in <paramref name="buffers"/>; valid until their next use.</summary>
    public static ReadOnlySpan<byte> Write(StoreEntries entries, StoreWriteBuffers buffers)
    {
        var file = buffers.File;
        // Keeps the capacity but starts again at zero; otherwise this save would be appended to
        // the previous one.
        file.ResetWrittenCount();
        FrameInto(file, WriteBody(entries, buffers));
        return file.WrittenSpan;
    }

    /// <summary>Puts the version and checksum lines before a body.</summary>
    public static byte[] Frame(byte[] body)
    {
        // At version 1 the header lines take 96 bytes (24 and 72). This is only a starting size:
        // the writer grows when Append asks for more.
        var file = new ArrayBufferWriter<byte>(body.Length + 128);
        FrameInto(file, body);
        return file.WrittenSpan.ToArray();
    }

    private static void FrameInto(ArrayBufferWriter<byte> file, ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body, hash);
        Span<char> hex = stackalloc char[SHA256.HashSizeInBytes * 2];
        Convert.TryToHexStringLower(hash, hex, out _);
        Append(file, VersionPrefix);
        // The longest int, "-2147483648", has 11 characters.
        Span<char> version = stackalloc char[11];
        Version.TryFormat(version, out var versionLength, provider: CultureInfo.InvariantCulture);
        Append(file, version[..versionLength]);
        Append(file, "\n" + ChecksumPrefix);
        Append(file, hex);
        Append(file, "\n");
        file.Write(body);
    }

    private static void Append(ArrayBufferWriter<byte> file, ReadOnlySpan<char> ascii)
    {
        // A UTF-16 char needs at most three bytes in UTF-8, so the span cannot be too short. Only
        // the bytes really written are committed: 64 hex digits ask for 192 and advance by 64.
        var written = Encoding.UTF8.GetBytes(ascii, file.GetSpan(ascii.Length * 3));
        file.Advance(written);
    }

    /// <summary>Parses a whole file; on failure returns null and says what is wrong in a few words.</summary>
    public static StoreEntries? TryRead(ReadOnlySpan<byte> file, out string problem)
    {
        if (file.IsEmpty)
        {
            problem = "the file is empty";
            return null;
        }

        // Each TryTakeLine also moves the span past the line it took, so the order of these checks
        // follows the order of the file.
        if (!TryTakeLine(ref file, out var versionLine) || !versionLine.StartsWith(VersionPrefix, StringComparison.Ordinal))
        {
            problem = "it does not start with a saved-progress header";
            return null;
        }

        var version = versionLine[VersionPrefix.Length..];
        // Compared as text, so "01" is refused just as "2" is.
        if (version != Version.ToString(CultureInfo.InvariantCulture))
        {
            problem = $"format version '{version}' is not supported";
            return null;
        }

        if (!TryTakeLine(ref file, out var checksumLine) || !checksumLine.StartsWith(ChecksumPrefix, StringComparison.Ordinal))
        {
            problem = "the checksum line is missing";
            return null;
        }

        byte[] expected;
        try
        {
            // Digits of either case pass, and so does any even number of them; a hash of the wrong
            // length then fails the comparison below.
            expected = Convert.FromHexString(checksumLine[ChecksumPrefix.Length..]);
        }
        catch (FormatException)
        {
            problem = "the checksum line is malformed";
            return null;
        }

        // Only the body is left in the span by now, the same bytes FrameInto hashed. Even a
        // changed space inside it counts as damage.
        if (!SHA256.HashData(file).AsSpan().SequenceEqual(expected))
        {
            problem = "the checksum does not match the content (truncated or altered)";
            return null;
        }

        return TryReadBody(file, out problem);
    }

    private static ReadOnlySpan<byte> WriteBody(StoreEntries entries, StoreWriteBuffers buffers)
    {
        var buffer = buffers.Body;
        buffer.ResetWrittenCount();
        var writer = buffers.Json;
        // The writer keeps state from the last document; Reset clears that and keeps its indenting
        // and newline options.
        writer.Reset(buffer);
        {
            writer.WriteStartObject();
            // Passed by ref because a larger array may take its place. The array can be longer
            // than the count, so the loop must stop at the count, not at the array's end.
            var count = entries.CopySortedKeys(ref buffers.Keys);
            for (var k = 0; k < count; k++)
            {
                var key = buffers.Keys[k];
                var value = entries[key];
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoredKind.Int:
                        writer.WriteNumber(IntField, value.IntValue);
                        break;
                    case StoredKind.Float when float.IsFinite(value.FloatValue):
                        writer.WriteNumber(FloatField, value.FloatValue);
                        break;
                    case StoredKind.Float:
                        // JSON has no NaN or infinity literals.
                        writer.WriteString(FloatField, value.FloatValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString(StringField, value.StringValue);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            // The writer holds back pending bytes until flushed; without this the span returned
            // below would lack them.
            writer.Flush();
        }

        return buffer.WrittenSpan;
    }

    private static StoreEntries? TryReadBody(ReadOnlySpan<byte> body, out string problem)
    {
        try
        {
            var reader = new Utf8JsonReader(body);
            using var document = JsonDocument.ParseValue(ref reader);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the content is not a JSON object";
                return null;
            }

            var entries = new StoreEntries();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // One bad entry refuses the whole file; nothing is loaded in part.
                if (!TryReadValue(property.Value, out var value))
                {
                    problem = $"the entry '{property.Name}' is not a single int, float or string";
                    return null;
                }

                // A key that appears twice keeps its last value, as Set replaces.
                entries.Set(property.Name, value);
            }

            problem = "";
            return entries;
        }
        catch (JsonException e)
        {
            problem = $"the content is not valid JSON ({e.Message})";
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // A well-formed body can still hold text the store refuses (an unpaired surrogate): damage too.
            problem = $"an entry holds text that cannot be stored ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Accepts an object with exactly one known field. An empty object leaves the count at 0 and
    /// fails; an int and a float together are both read, then fail at 2. The value means something
    /// only when this returns true.
    /// </summary>
    private static bool TryReadValue(JsonElement element, out StoredValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var fields = 0;
        foreach (var field in element.EnumerateObject())
        {
            fields++;
            var item = field.Value;
            // A number that is no 32-bit int, such as 2.5 or 2147483648, matches no branch and
            // ends in the refusal below.
            if (field.NameEquals(IntField) && item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var i))
            {
                value = StoredValue.FromInt(i);
            }
            else if (field.NameEquals(FloatField) && item.ValueKind == JsonValueKind.Number && item.TryGetSingle(out var f))
            {
                value = StoredValue.FromFloat(f);
            }
            else if (field.NameEquals(FloatField) && item.ValueKind == JsonValueKind.String
                && float.TryParse(item.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special))
            {
                value = StoredValue.FromFloat(special);
            }
            else if (field.NameEquals(StringField) && item.ValueKind == JsonValueKind.String)
            {
                value = StoredValue.FromString(item.GetString()!);
            }
            else
            {
                return false;
            }
        }

        return fields == 1;
    }

    /// <summary>
    /// Takes "a" from "a\nb" and leaves "b". With no newline left it fails and leaves the span as
    /// it was.
    /// </summary>
    private static bool TryTakeLine(ref ReadOnlySpan<byte> rest, out string line)
    {
        var end = rest.IndexOf((byte)'\n');
        if (end < 0)
        {
            line = "";
            return false;
        }

        line = Encoding.UTF8.GetString(rest[..end]);
        rest = rest[(end + 1)..];
        return true;
    }
}
