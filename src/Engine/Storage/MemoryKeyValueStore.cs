namespace ScrapSaucer.Engine.Storage;

/// <summary>A store that lives only as long as the object: same semantics as the file store, no disk.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly StoreEntries _entries = new();

    public int GetInt(string key, int defaultValue = 0) => _entries.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _entries.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _entries.GetString(key, defaultValue);

    public bool HasKey(string key) => _entries.HasKey(key);

    /// <summary>How many batches are open; nothing is held back, as nothing is written anywhere.</summary>
    public int OpenBatches { get; private set; }

    public void BeginBatch() => OpenBatches++;

    public void EndBatch()
    {
        if (OpenBatches == 0)
        {
            throw new InvalidOperationException("EndBatch without a matching BeginBatch.");
        }

        OpenBatches--;
    }

    public void SetInt(string key, int value) => _entries.Set(key, StoredValue.FromInt(value));

    public void SetFloat(string key, float value) => _entries.Set(key, StoredValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _entries.Set(key, StoredValue.FromString(value));
    }
}
