/*
 * Turns the parsed settings object into typed values for SettingsFile.Load, which calls one method
 * per field. A field that cannot be used yields its fallback or null and adds a line to Problems,
 * so one bad entry does not cost the player the rest. Load joins those lines into a single warning
 * once the fields are read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ScrapSaucer.Game.Settings;

/// <summary>Reads the fields of a settings object one by one, noting each that is missing or wrong instead of failing.</summary>
internal sealed class SettingsReader
{
    // Beyond any real desktop; keeps a hand-edited file from asking for a window the size of a city.
    private const int MaxWindowPixels = 16384;

    private readonly JsonObject _root;

    public SettingsReader(JsonObject root) => _root = root;

    public List<string> Problems { get; } = new();

    /// <summary>
    /// The range test also guards the cast to float. A volume of 1.5 is refused rather than
    /// clamped, so the fallback is used and the problem noted.
    /// </summary>
    public float Volume(string name, float fallback) =>
        Number(name, out var value) && value is >= 0 and <= 1 ? (float)value : Fail(name, "a number from 0 to 1", fallback);

    public bool Flag(string name, bool fallback)
    {
        // Present has already noted a missing or null field, so returning here avoids a second
        // entry.
        if (Present(name) is not { } node)
        {
            return fallback;
        }

        return node.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => Fail(name, "true or false", fallback),
        };
    }

    /// <summary>
    /// A null result can mean a valid "auto" or a refused value; the difference shows in Problems
    /// alone.
    /// </summary>
    public AntiAliasing? AntiAliasing(string name) =>
        Text(name) is { } text && SettingsNames.TryParse(text, out AntiAliasing? value) ? value : Fail<AntiAliasing?>(name, "\"auto\", \"off\", \"2x\" or \"4x\"", null);

    /// <summary>
    /// The value must be a JSON string: "60" is accepted, while the bare number 60 is refused.
    /// </summary>
    public FrameCap FrameCap(string name, FrameCap fallback) =>
        Text(name) is { } text && SettingsNames.TryParse(text, out FrameCap value) ? value : Fail(name, "\"30\", \"60\" or \"unlimited\"", fallback);

    public WindowPlacement? Window(string name)
    {
        if (!_root.TryGetPropertyValue(name, out var node))
        {
            Problems.Add($"\"{name}\" is missing");
            return null;
        }

        // An explicit null is valid and adds no problem, because SettingsFile writes null when no
        // placement is known.
        if (node is null)
        {
            return null;
        }

        // The parts are checked in turn and the first bad one stops the test, so a width of 0
        // rejects the whole placement with one problem. Positions may be negative; sizes start at
        // 1.
        if (node is JsonObject window && Whole(window, "x", -MaxWindowPixels, MaxWindowPixels, out var x) && Whole(window, "y", -MaxWindowPixels, MaxWindowPixels, out var y)
            && Whole(window, "width", 1, MaxWindowPixels, out var width) && Whole(window, "height", 1, MaxWindowPixels, out var height))
        {
            return new WindowPlacement(x, y, width, height);
        }

        Problems.Add($"\"{name}\" must be null or an object of whole numbers x, y, width and height");
        return null;
    }

    private static bool Whole(JsonObject window, string name, int min, int max, out int value)
    {
        value = 0;
        // Read as a double so that 800.0 counts as whole while 800.5 does not. The range test
        // comes before the cast, which therefore cannot overflow an int.
        if (window[name] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) && d == Math.Floor(d) && d >= min && d <= max)
        {
            value = (int)d;
            return true;
        }

        return false;
    }

    private JsonNode? Present(string name)
    {
        if (!_root.TryGetPropertyValue(name, out var node))
        {
            Problems.Add($"\"{name}\" is missing");
            return null;
        }

        return node ?? MissingValue(name);
    }

    private JsonNode? MissingValue(string name)
    {
        Problems.Add($"\"{name}\" is null");
        return null;
    }

    /// <summary>
    /// Adds no problem itself; Volume reports the failure through Fail.
    /// </summary>
    private bool Number(string name, out double value)
    {
        value = 0;
        if (!_root.ContainsKey(name))
        {
            return false;
        }

        return _root[name] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value) && double.IsFinite(value);
    }

    private string? Text(string name) =>
        _root[name] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    /// <summary>
    /// Notes the problem and hands back the fallback in one expression, so callers can use it as
    /// the failing arm of a conditional. A field present but null gets the "must be" wording, since
    /// the key exists.
    /// </summary>
    private T Fail<T>(string name, string wanted, T fallback)
    {
        Problems.Add(!_root.ContainsKey(name) ? $"\"{name}\" is missing" : $"\"{name}\" must be {wanted}");
        return fallback;
    }
}
