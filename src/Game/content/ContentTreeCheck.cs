using System.Globalization;
using System.Text.Json;

namespace ScrapSaucer.Game.Content;

/// <summary>
/// Checks a content file's JSON tree before it becomes records, the same way for every field: no explicit nulls,
/// no number beyond a generous bound, no list longer than any level needs. The records' own checks then judge the
/// values that pass in their context.
/// </summary>
internal static class ContentTreeCheck
{
    /// <summary>No designer value comes near this; 1e9 and 1e30 are refused by name instead of eating the memory.</summary>
    public const double MaxMagnitude = 1_000_000;

    public const int MaxListLength = 10_000;

    public const int MaxTextLength = 1_000;

    public static void Run(JsonElement root, string file) => Check(root, file, string.Empty);

    private static void Check(JsonElement element, string file, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Null:
                throw new ContentException(file, path, "is null; give it a value, or leave the field out where it may be left out");
            case JsonValueKind.Number:
                if (!element.TryGetDouble(out var number) || !double.IsFinite(number) || Math.Abs(number) > MaxMagnitude)
                {
                    throw new ContentException(
                        file, path, $"must be a number between -{Format(MaxMagnitude)} and {Format(MaxMagnitude)}, not {element.GetRawText()}");
                }

                break;
            case JsonValueKind.String:
                if (element.GetString()!.Length > MaxTextLength)
                {
                    throw new ContentException(file, path, $"is a text of more than {MaxTextLength} characters");
                }

                break;
            case JsonValueKind.Array:
                var length = element.GetArrayLength();
                if (length > MaxListLength)
                {
                    throw new ContentException(file, path, $"lists {length} entries; at most {MaxListLength} are allowed");
                }

                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    Check(item, file, string.Create(CultureInfo.InvariantCulture, $"{path}[{index}]"));
                    index++;
                }

                break;
            case JsonValueKind.Object:
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject())
                {
                    var field = path.Length == 0 ? property.Name : path + "." + property.Name;
                    if (!seen.Add(property.Name))
                    {
                        // The reader would keep the last silently; a designer means one of them.
                        throw new ContentException(file, field, "is given twice in the same object");
                    }

                    Check(property.Value, file, field);
                }

                break;
        }
    }

    /// <summary>The path of the first name or text holding U+FFFD, where undecodable bytes landed; null when none does.</summary>
    public static string? FirstReplacedText(JsonElement root) => FindReplaced(root, string.Empty);

    private static string? FindReplaced(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return element.GetString()!.Contains('\uFFFD', StringComparison.Ordinal) ? path : null;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (FindReplaced(item, string.Create(CultureInfo.InvariantCulture, $"{path}[{index}]")) is { } found)
                    {
                        return found;
                    }

                    index++;
                }

                return null;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    var field = path.Length == 0 ? property.Name : path + "." + property.Name;
                    if (property.Name.Contains('\uFFFD', StringComparison.Ordinal))
                    {
                        return field;
                    }

                    if (FindReplaced(property.Value, field) is { } found)
                    {
                        return found;
                    }
                }

                return null;
            default:
                return null;
        }
    }

    private static string Format(double value) => value.ToString("0", CultureInfo.InvariantCulture);
}
