namespace ScrapSaucer.Engine.Storage;

/// <summary>
/// Typed values under string keys. A getter returns its default when the key is absent or holds
/// another type; a setter replaces whatever the key held, whatever its type.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>
    /// Holds back the writes that follow until the matching <see cref="EndBatch"/>, which saves them together:
    /// after a crash either all of them hold or none. Batches nest; the outermost end saves.
    /// </summary>
    void BeginBatch();

    void EndBatch();
}
