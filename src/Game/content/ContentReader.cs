using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ScrapSaucer.Game.Content;

/// <summary>Reads one JSON content file into its record; any fault becomes a <see cref="ContentException"/>.</summary>
public static class ContentReader
{
    public static T Read<T>(string path, string displayName, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(displayName, string.Empty, $"cannot be read ({exception.Message})", exception);
        }

        try
        {
            return JsonSerializer.Deserialize(text, typeInfo)
                   ?? throw new ContentException(displayName, string.Empty, "holds null instead of an object");
        }
        catch (JsonException exception)
        {
            var field = string.IsNullOrEmpty(exception.Path) || exception.Path == "$" ? string.Empty : exception.Path.TrimStart('$', '.');
            var line = exception.LineNumber is { } l ? $" (line {l + 1})" : string.Empty;
            throw new ContentException(displayName, field, Describe(exception) + line, exception);
        }
    }

    private static string Describe(JsonException exception)
    {
        var message = exception.Message;
        // System.Text.Json appends its own path and position; the caller states those itself.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
