/*
 * Lets tests see how writes are grouped. Values go straight to the inner memory store, even inside
 * a batch, so reads are current at once; only the record of the write waits. Each set notes its
 * key as pending, and Flush turns the pending keys into one entry of Writes, at once outside a
 * batch or when the outermost batch ends.
 */
using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Game.Tests.Save;

/// <summary>A memory store that records each write the way the file store makes them: one per set, one per batch.</summary>
internal sealed class WriteRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();
    /// <summary>
    /// A set, so setting b, a and b again in one batch is recorded as the single entry "a b".
    /// </summary>
    private readonly SortedSet<string> _pending = new(StringComparer.Ordinal);
    private int _depth;

    /// <summary>The keys of every write so far, sorted within a write.</summary>
    public List<string> Writes { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        _inner.SetInt(key, value);
        Written(key);
    }

    public void SetFloat(string key, float value)
    {
        _inner.SetFloat(key, value);
        Written(key);
    }

    public void SetString(string key, string value)
    {
        _inner.SetString(key, value);
        Written(key);
    }

    public void BeginBatch() => _depth++;

    public void EndBatch()
    {
        _depth--;
        // Batches nest: an inner end only lowers the depth, and the keys wait for the outermost
        // one.
        if (_depth == 0)
        {
            Flush();
        }
    }

    private void Written(string key)
    {
        _pending.Add(key);
        if (_depth == 0)
        {
            Flush();
        }
    }

    private void Flush()
    {
        // A batch that set nothing leaves no entry.
        if (_pending.Count > 0)
        {
            Writes.Add(string.Join(' ', _pending));
            _pending.Clear();
        }
    }
}
