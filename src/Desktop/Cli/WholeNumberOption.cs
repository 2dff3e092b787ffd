using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace ScrapSaucer.Desktop.Cli;

/// <summary>
/// A numeric option that parses strictly (plain decimal digits, an optional sign) and checks its range itself, so a
/// bad value is one line of bad input instead of a failure deep in the parser.
/// </summary>
internal static class WholeNumberOption
{
    public static Option<int?> Create(string name, string description, int minimum, int maximum) =>
        new(name)
        {
            Description = description,
            HelpName = "N",
            CustomParser = result => Parse(result, name, minimum, maximum),
        };

    private static int? Parse(ArgumentResult result, string name, int minimum, int maximum)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{name}: '{PrintableArgument(text)}' is not a whole number.");
            return null;
        }

        if (value < minimum)
        {
            result.AddError($"{name} must be at least {minimum}, not {value}.");
            return null;
        }

        if (value > maximum)
        {
            result.AddError($"{name} must be at most {maximum}, not {value}.");
            return null;
        }

        return (int)value;
    }

    internal static string PrintableArgument(string text) => Engine.Storage.PrintableText.Escape(text);
}
