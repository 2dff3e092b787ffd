namespace ScrapSaucer.Engine.Storage;

/// <summary>The in-memory table both stores share: typed reads with defaults, writes that replace.</summary>
internal sealed class StoreEntries
{
    // Room for every key a game saves, so the first save of a new one (a stat's first upgrade) does not grow the table in play.
    private const int KeyRoom = 256;

    private readonly Dictionary<string, StoredValue> _values = new(KeyRoom, StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.Kind == StoredKind.Int ? value.IntValue : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.Kind == StoredKind.Float ? value.FloatValue : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.Kind == StoredKind.String ? value.StringValue! : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfUnsavable(key, nameof(key));
        if (value.Kind == StoredKind.String)
        {
            ThrowIfUnsavable(value.StringValue!, nameof(value));
        }

        _values[key] = value;
    }

    /// <summary>Keys in ordinal order, so the same content always serialises to the same bytes.</summary>
    public string[] SortedKeys()
    {
        var keys = new string[_values.Count];
        _values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    public StoredValue this[string key] => _values[key];

    // UTF-8 cannot hold an unpaired surrogate: saving would quietly turn it into U+FFFD.
    private static void ThrowIfUnsavable(string text, string paramName)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                throw new ArgumentException($"'{text}' holds an unpaired surrogate and cannot be stored.", paramName);
            }
        }
    }
}
