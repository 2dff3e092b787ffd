/*
 * Carries one value with its kind; the factories fill the matching field and leave the others zero
 * or null, so check Kind before reading.
 */
namespace ScrapSaucer.Engine.Storage;

internal readonly struct StoredValue
{
    private StoredValue(StoredKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    /// <summary>
    /// A default instance reads as Int 0.
    /// </summary>
    public StoredKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    /// <summary>
    /// Null for Int and Float.
    /// </summary>
    public string? StringValue { get; }

    public static StoredValue FromInt(int value) => new(StoredKind.Int, value, 0f, null);

    public static StoredValue FromFloat(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue FromString(string value) => new(StoredKind.String, 0, 0f, value);
}
