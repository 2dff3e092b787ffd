using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Game.Content;

/// <summary>Reads one JSON content file into its record; any fault becomes a <see cref="ContentException"/>.</summary>
public static class ContentReader
{
    /// <summary>Reads through <paramref name="reader"/>, whose caps then cover every file read with it; a fresh one when none is given.</summary>
    public static T Read<T>(string path, string displayName, JsonTypeInfo<T> typeInfo, CappedReader? reader = null)
        where T : class =>
        Parse(ReadBytes(path, displayName, reader ?? new CappedReader()), displayName, typeInfo);

    /// <summary>A content file's bytes; a missing, oversized or unreadable file, or one that is not a regular file, becomes a <see cref="ContentException"/>.</summary>
    public static byte[] ReadBytes(string path, string displayName, CappedReader reader)
    {
        try
        {
            return reader.Read(path, displayName);
        }
        catch (FileRefusedException refused)
        {
            throw new ContentException(displayName, string.Empty, refused.Problem, refused);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(displayName, string.Empty, "is missing", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(displayName, string.Empty, $"cannot be read ({exception.Message})", exception);
        }
    }

    /// <summary>Turns a content file's bytes into its record; any fault becomes a <see cref="ContentException"/>.</summary>
    public static T Parse<T>(ReadOnlySpan<byte> bytes, string displayName, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        if (bytes.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }

        var text = Encoding.UTF8.GetString(bytes);
        if (!Utf8.IsValid(bytes))
        {
            throw NotUtf8(bytes, text, displayName);
        }

        try
        {
            using (var document = JsonDocument.Parse(text, DocumentOptions))
            {
                ContentTreeCheck.Run(document.RootElement, displayName);
            }

            return JsonSerializer.Deserialize(text, typeInfo)
                   ?? throw new ContentException(displayName, string.Empty, "holds null instead of an object");
        }
        catch (JsonException exception)
        {
            var field = string.IsNullOrEmpty(exception.Path) || exception.Path == "$" ? string.Empty : exception.Path.TrimStart('$', '.');
            var line = exception.LineNumber is { } l ? $" (line {l + 1})" : string.Empty;
            if (MissingProperty(exception.Message) is { } missing)
            {
                // The serializer names the object, not the field that is missing from it.
                throw new ContentException(displayName, field.Length == 0 ? missing : field + "." + missing, "is missing", exception);
            }

            throw new ContentException(displayName, field, Describe(exception) + line, exception);
        }
    }

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    // Decoding would quietly turn the bad bytes into U+FFFD: name where they are instead.
    private static ContentException NotUtf8(ReadOnlySpan<byte> bytes, string decoded, string displayName)
    {
        _ = Utf8.ToUtf16(bytes, new char[bytes.Length], out var valid, out _, replaceInvalidSequences: false);
        var line = bytes[..valid].Count((byte)'\n') + 1;
        var field = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(decoded, DocumentOptions);
            field = ContentTreeCheck.FirstReplacedText(document.RootElement) ?? string.Empty;
        }
        catch (JsonException)
        {
            // Bad bytes outside any text: the line alone says where.
        }

        return new ContentException(displayName, field, $"holds bytes that are not UTF-8 text (line {line})");
    }

    // The same leniency as the records' own reading: comments and trailing commas are allowed.
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private const string MissingMarker = "missing required properties including: '";

    private static string? MissingProperty(string message)
    {
        var start = message.IndexOf(MissingMarker, StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        start += MissingMarker.Length;
        var end = message.IndexOf('\'', start);
        return end > start ? message[start..end] : null;
    }

    private static string Describe(JsonException exception)
    {
        var message = exception.Message;
        // System.Text.Json appends its own path and position; the caller states those itself.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
