using System.Globalization;
using System.Runtime.CompilerServices;
using System.Xml;

namespace ScrapSaucer.Game.MapData;

/// <summary>Base of the OpenStreetMap elements: reads typed attributes of the element the reader stands on.</summary>
public abstract class BaseOsm
{
    // The OpenStreetMap form: optional sign, digits, a point; never the machine's regional settings.
    private const NumberStyles DecimalStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    /// <summary>The attribute <paramref name="attrName"/> as text, float, double or a 64-bit id (<see cref="OsmIds"/>).</summary>
    public static T GetAttribute<T>(string attrName, XmlReader attributes)
    {
        var text = attributes.GetAttribute(attrName)
                   ?? throw Fault(attributes, $"has no \"{attrName}\" attribute");
        if (typeof(T) == typeof(string))
        {
            return Unsafe.As<string, T>(ref text);
        }

        if (typeof(T) == typeof(float))
        {
            if (!float.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out var single))
            {
                throw Fault(attributes, $"\"{attrName}\" is \"{text}\", not a number");
            }

            return Unsafe.As<float, T>(ref single);
        }

        if (typeof(T) == typeof(double))
        {
            if (!double.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out var number))
            {
                throw Fault(attributes, $"\"{attrName}\" is \"{text}\", not a number");
            }

            return Unsafe.As<double, T>(ref number);
        }

        if (typeof(T) == typeof(ulong))
        {
            if (!OsmIds.TryParse(text, out var id))
            {
                throw Fault(attributes, $"\"{attrName}\" is \"{text}\", not a whole number");
            }

            return Unsafe.As<ulong, T>(ref id);
        }

        throw new NotSupportedException($"attributes are not read as {typeof(T).Name}");
    }

    /// <summary>A latitude (<paramref name="limit"/> 90) or longitude (180) in degrees: finite and within ±limit, else a fault naming the node.</summary>
    public static double GetCoordinate(string attrName, XmlReader attributes, double limit)
    {
        var text = attributes.GetAttribute(attrName)
                   ?? throw Fault(attributes, $"has no \"{attrName}\" attribute");
        if (!double.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value) || Math.Abs(value) > limit)
        {
            var id = attributes.GetAttribute("id") ?? "without an id";
            var limitText = limit.ToString(CultureInfo.InvariantCulture);
            throw new OsmFormatException($"line {OsmXml.LineOf(attributes)}: node {id}: \"{attrName}\" is \"{text}\", not a number from -{limitText} to {limitText}");
        }

        return value;
    }

    private static OsmFormatException Fault(XmlReader reader, string problem) =>
        new($"line {OsmXml.LineOf(reader)}: <{reader.Name}> {problem}");
}
