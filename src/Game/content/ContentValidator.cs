/*
 * Turns a broken content rule into a ContentException that carries the file given to the
 * constructor and the field given by the caller. The other checks all end in Require, the one
 * place that throws, so a check that returns has passed and the caller may rely on its value.
 */
using System.Globalization;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Content;

/// <summary>Checks of loaded records; the first fault stops loading with the file and field named.</summary>
public sealed class ContentValidator
{
    private readonly string _file;

    public ContentValidator(string file) => _file = file;

    /// <summary>
    /// Both the condition and the message are evaluated before the call, even when the check
    /// passes. A null check must therefore be an earlier call of its own, as in Point.
    /// </summary>
    public void Require(bool condition, string field, string problem)
    {
        if (!condition)
        {
            throw new ContentException(_file, field, problem);
        }
    }

    public void NotNull(object? value, string field) => Require(value is not null, field, "is missing");

    /// <summary>
    /// NaN fails the first comparison and infinity the second, even with the default maximum, so
    /// both are refused. The default only drops the upper bound from the message.
    /// </summary>
    public void Positive(float value, string field, float maximum = float.MaxValue) =>
        Require(value > 0f && value <= maximum, field, maximum < float.MaxValue
            ? $"must be a number above 0 and at most {Format(maximum)}, not {Format(value)}"
            : $"must be a number above 0, not {Format(value)}");

    public void NotNegative(float value, string field, float maximum = float.MaxValue) =>
        Require(value >= 0f && value <= maximum, field, maximum < float.MaxValue
            ? $"must be between 0 and {Format(maximum)}, not {Format(value)}"
            : $"must be 0 or more, not {Format(value)}");

    public void AtLeast(int value, int minimum, string field) => Require(value >= minimum, field, $"must be at least {minimum}, not {value}");

    /// <summary>
    /// Both ends are allowed: 1 to 50 accepts 1 and 50.
    /// </summary>
    public void Between(int value, int minimum, int maximum, string field) =>
        Require(value >= minimum && value <= maximum, field, $"must be between {minimum} and {maximum}, not {value}");

    public void Point(float[]? value, string field, int length = 2)
    {
        Require(value is not null, field, "is missing");
        Require(value!.Length == length, field, $"must be a list of {length} numbers, not {value.Length}");
        for (var i = 0; i < value.Length; i++)
        {
            Require(float.IsFinite(value[i]), field, "must hold finite numbers");
        }
    }

    /// <summary>
    /// Returns the parsed colour, so a caller can check and convert in one step; BuildingEntry uses
    /// it only as a check.
    /// </summary>
    public Color Colour(string? value, string field)
    {
        Require(Color.TryParseHex(value, out var colour), field, $"must be a colour like \"#A1B2C3\", not \"{value}\"");
        return colour;
    }

    public void NotEmpty<T>(IReadOnlyCollection<T>? value, string field) =>
        Require(value is { Count: > 0 }, field, "must list at least one entry");

    /// <summary>
    /// Keeps a decimal point in messages whatever the machine's language, so 0.5 reads as it does
    /// in the JSON.
    /// </summary>
    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
