using System.Globalization;

namespace ScrapSaucer.Game.AnalyticsEvents;

/// <summary>A log line with one number in it, made up front for the numbers play reaches so a report makes no string.</summary>
internal sealed class NumberedLogLines
{
    private const int Made = 64;
    private readonly string _format;
    private readonly string[] _lines = new string[Made];

    public NumberedLogLines(string format)
    {
        _format = format;
        for (var i = 0; i < Made; i++)
        {
            _lines[i] = Format(i);
        }
    }

    public string For(int number) => (uint)number < Made ? _lines[number] : Format(number);

    private string Format(int number) => string.Format(CultureInfo.InvariantCulture, _format, number);
}
