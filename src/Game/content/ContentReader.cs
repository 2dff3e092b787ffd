using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ScrapSaucer.Game.Content;

/// <summary>Reads one JSON content file into its record; any fault becomes a <see cref="ContentException"/>.</summary>
public static class ContentReader
{
    public static T Read<T>(string path, string displayName, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(displayName, string.Empty, $"cannot be read ({exception.Message})", exception);
        }

        return Parse(bytes, displayName, typeInfo);
    }

    /// <summary>Turns a content file's bytes into its record; any fault becomes a <see cref="ContentException"/>.</summary>
    public static T Parse<T>(ReadOnlySpan<byte> bytes, string displayName, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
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
