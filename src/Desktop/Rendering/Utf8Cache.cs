using System.Runtime.CompilerServices;
using System.Text;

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
        if (!_entries.TryGetValue(owner, out var entry))
        {
            entry = new Entry();
            _entries.Add(owner, entry);
        }

        if (!ReferenceEquals(entry.Source, text))
        {
            entry.Source = text;
            var length = Encoding.UTF8.GetByteCount(text);
            if (entry.Bytes.Length < length + 1)
            {
                entry.Bytes = new byte[Math.Max(length + 1, entry.Bytes.Length * 2)];
            }

            Encoding.UTF8.GetBytes(text, 0, text.Length, entry.Bytes, 0);
            entry.Bytes[length] = 0;
        }

        return entry.Bytes;
    }

    private sealed class Entry
    {
        public string? Source { get; set; }

        public byte[] Bytes { get; set; } = new byte[16];
    }
}
