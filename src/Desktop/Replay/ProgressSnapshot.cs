using System.Globalization;
using System.Text;
using System.Text.Json;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// The saved progress a run started from, as the store's own file, and the in-memory store a replay starts from.
/// The file is two lines (format, checksum) and a JSON object of typed entries; the replay's own checksum already
/// guards it, so only the body is read here.
/// </summary>
public static class ProgressSnapshot
{
    /// <summary>The store's file as it is now (the store has just read it, or moved a damaged one aside); empty when there is none.</summary>
    public static byte[] Capture(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, KeyValueStore.FileName);
        return FileKinds.Of(path) == FileKind.Regular ? new CappedReader().Read(path, "the saved progress", followLink: false) : [];
    }

    /// <summary>A fresh in-memory store holding the snapshot's entries; throws <see cref="ReplayException"/> when it cannot be read.</summary>
    public static MemoryKeyValueStore Restore(byte[] snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var store = new MemoryKeyValueStore();
        if (snapshot.Length == 0)
        {
            return store;
        }

        var body = SkipLines(snapshot, 2);
        try
        {
            using var document = JsonDocument.Parse(body);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                Restore(store, entry);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            throw new ReplayException($"holds saved progress that cannot be read ({e.Message})", e);
        }

        return store;
    }

    private static void Restore(MemoryKeyValueStore store, JsonProperty entry)
    {
        foreach (var field in entry.Value.EnumerateObject())
        {
            var value = field.Value;
            switch (field.Name)
            {
                case "int":
                    store.SetInt(entry.Name, value.GetInt32());
                    break;
                case "float" when value.ValueKind == JsonValueKind.String:
                    // NaN and the infinities are written as text.
                    store.SetFloat(entry.Name, float.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture));
                    break;
                case "float":
                    store.SetFloat(entry.Name, value.GetSingle());
                    break;
                case "string":
                    store.SetString(entry.Name, value.GetString()!);
                    break;
                default:
                    throw new FormatException($"the entry '{entry.Name}' has an unknown kind '{field.Name}'");
            }
        }
    }

    private static ReadOnlyMemory<byte> SkipLines(byte[] bytes, int lines)
    {
        var at = 0;
        for (var i = 0; i < lines; i++)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', at);
            if (end < 0)
            {
                throw new ReplayException("holds saved progress without its opening lines");
            }

            at = end + 1;
        }

        // The format line names the store's own layout; another one would be read wrongly.
        if (!Encoding.UTF8.GetString(bytes, 0, Array.IndexOf(bytes, (byte)'\n')).StartsWith("scrap-saucer progress 1", StringComparison.Ordinal))
        {
            throw new ReplayException("holds saved progress of a format this game does not read");
        }

        return bytes.AsMemory(at);
    }
}
