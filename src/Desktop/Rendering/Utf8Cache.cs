using System.Runtime.CompilerServices;
using System.Text;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings the renderer draws, one per owner, re-encoded only when the owner's
/// string changes, so unchanged labels cost no allocation per frame. Owners that die are dropped with them.
/// </summary>
public sealed class Utf8Cache
{
    private readonly ConditionalWeakTable<object, Entry> _entries = new();

    public byte[] Get(object owner, string text)
    {
        var entry = EntryOf(owner);
        if (!ReferenceEquals(entry.Source, text))
        {
            entry.Source = text;
            Encode(entry, text);
        }

        return entry.Bytes;
    }

    /// <summary>A label's characters, re-encoded when its version moves; no string is made.</summary>
    public byte[] Get(Text text)
    {
        var entry = EntryOf(text);
        if (!ReferenceEquals(entry.Source, text) || entry.Version != text.Version)
        {
            entry.Source = text;
            entry.Version = text.Version;
            Encode(entry, text.Chars);
        }

        return entry.Bytes;
    }

    private static void Encode(Entry entry, ReadOnlySpan<char> text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (entry.Bytes.Length < length + 1)
        {
            entry.Bytes = new byte[Math.Max(length + 1, entry.Bytes.Length * 2)];
        }

        Encoding.UTF8.GetBytes(text, entry.Bytes);
        entry.Bytes[length] = 0;
    }

    private Entry EntryOf(object owner)
    {
        if (!_entries.TryGetValue(owner, out var entry))
        {
            entry = new Entry();
            _entries.Add(owner, entry);
        }

        return entry;
    }

    private sealed class Entry
    {
        public object? Source { get; set; }

        public int Version { get; set; }

        public byte[] Bytes { get; set; } = new byte[16];
    }
}
