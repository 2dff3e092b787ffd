using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Xml;

namespace ScrapSaucer.Game.MapData;

/// <summary>Base of the OpenStreetMap elements: reads typed attributes of the element the reader stands on.</summary>
public abstract class BaseOsm
{
    // The OpenStreetMap form: optional sign, digits, a point; never the machine's regional settings.
    private const NumberStyles DecimalStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    /// <summary>The attribute <paramref name="attrName"/> as text, float, double or unsigned 64-bit integer.</summary>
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
            // Too many digits parse as an infinity, which no map point survives.
            if (!float.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out var single) || !float.IsFinite(single))
            {
                throw Fault(attributes, $"\"{attrName}\" is \"{text}\", not a number");
            }

            return Unsafe.As<float, T>(ref single);
        }

        if (typeof(T) == typeof(double))
        {
            if (!double.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            {
                throw Fault(attributes, $"\"{attrName}\" is \"{text}\", not a number");
            }

            return Unsafe.As<double, T>(ref number);
        }

        if (typeof(T) == typeof(ulong))
        {
            if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                throw Fault(attributes, $"\"{attrName}\" is \"{text}\", not an unsigned whole number");
            }

            return Unsafe.As<ulong, T>(ref id);
        }

        throw new NotSupportedException($"attributes are not read as {typeof(T).Name}");
    }

    /// <summary>A coordinate attribute in degrees, within ±<paramref name="limit"/>.</summary>
    public static T GetDegrees<T>(string attrName, XmlReader attributes, double limit)
        where T : struct, IFloatingPoint<T>
    {
        var value = GetAttribute<T>(attrName, attributes);
        if (double.CreateChecked(T.Abs(value)) > limit)
        {
            throw Fault(attributes, $"\"{attrName}\" is {value.ToString(null, CultureInfo.InvariantCulture)}, outside -{limit}..{limit} degrees");
        }

        return value;
    }

    private static OsmFormatException Fault(XmlReader reader, string problem) =>
        new($"line {OsmXml.LineOf(reader)}: <{reader.Name}> {problem}");
}
