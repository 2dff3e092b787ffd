/*
 * Holds one report value in whichever form it was given and writes it to JSON under a name the
 * caller supplies. The factory methods fill one slot and leave the others null, and Write tests
 * the slots in turn to pick the JSON form. The plain number is what remains when the others are
 * null, so a default value writes 0. SessionFigures stores readers that return these values, so
 * the value is made when its reader is called.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ScrapSaucer.Game.Session;

/// <summary>One top-level value of the end-of-run report: a number, a text, a list of numbers or named numbers.</summary>
public readonly struct ReportValue
{
    private readonly double _number;
    private readonly string? _text;
    private readonly IReadOnlyList<double>? _list;
    private readonly IReadOnlyList<KeyValuePair<string, double>>? _named;
    private readonly JsonNode? _json;

    private ReportValue(double number, string? text, IReadOnlyList<double>? list, IReadOnlyList<KeyValuePair<string, double>>? named, JsonNode? json = null)
    {
        _number = number;
        _text = text;
        _list = list;
        _named = named;
        _json = json;
    }

    /// <summary>Any JSON value: an object of mixed fields, a list of names.</summary>
    public static ReportValue Json(JsonNode value) => new(0, null, null, null, value ?? throw new ArgumentNullException(nameof(value)));

    public static ReportValue Number(double value) => new(value, null, null, null);

    /// <summary>
    /// Null becomes an empty string because Write takes a null text to mean that the value is not a
    /// text, and would write the number 0.
    /// </summary>
    public static ReportValue Text(string value) => new(0, value ?? string.Empty, null, null);

    /// <summary>
    /// The list is kept by reference and read in Write, so changes made to it before then show in
    /// the output.
    /// </summary>
    public static ReportValue List(IReadOnlyList<double> values) => new(0, null, values, null);

    public static ReportValue Named(IReadOnlyList<KeyValuePair<string, double>> values) => new(0, null, null, values);

    public static implicit operator ReportValue(double value) => Number(value);

    public static implicit operator ReportValue(string value) => Text(value);

    /// <summary>
    /// The writer must be inside an open JSON object, since each branch writes a property name with
    /// its value.
    /// </summary>
    public void Write(Utf8JsonWriter json, string name)
    {
        if (_json is not null)
        {
            // WriteTo emits the value alone, so the name has to go first.
            json.WritePropertyName(name);
            _json.WriteTo(json);
        }
        else if (_text is not null)
        {
            json.WriteString(name, _text);
        }
        else if (_list is not null)
        {
            json.WriteStartArray(name);
            for (var i = 0; i < _list.Count; i++)
            {
                json.WriteNumberValue(Finite(_list[i]));
            }

            json.WriteEndArray();
        }
        else if (_named is not null)
        {
            json.WriteStartObject(name);
            for (var i = 0; i < _named.Count; i++)
            {
                json.WriteNumber(_named[i].Key, Finite(_named[i].Value));
            }

            json.WriteEndObject();
        }
        else
        {
            json.WriteNumber(name, Finite(_number));
        }
    }

    /// <summary>
    /// Utf8JsonWriter throws on NaN and infinity; writing 0 instead keeps one bad figure from
    /// ending the report.
    /// </summary>
    private static double Finite(double value) => double.IsFinite(value) ? value : 0;
}
