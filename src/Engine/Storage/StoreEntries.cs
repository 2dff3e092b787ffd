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

    /// <summary>
    /// Puts the keys in ordinal order at the start of <paramref name="keys"/> (grown when too short), so the same
    /// content always serialises to the same bytes; returns how many there are.
    /// </summary>
    public int CopySortedKeys(ref string[] keys)
    {
        var count = _values.Count;
        if (keys.Length < count)
        {
            keys = new string[Math.Max(count, keys.Length * 2)];
        }

        _values.Keys.CopyTo(keys, 0);
        // An insertion sort: a store holds tens of keys, and sorting through a comparer makes a delegate each time.
        for (var i = 1; i < count; i++)
        {
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && string.CompareOrdinal(keys[j], key) > 0)
            {
                keys[j + 1] = keys[j];
                j--;
            }

            keys[j + 1] = key;
        }

        return count;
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
