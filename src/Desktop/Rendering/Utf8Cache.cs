using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings the renderer draws, one per owner, re-encoded only when the owner's
/// string changes, so unchanged labels cost no allocation per frame. A label's measured size is kept with its bytes
/// until its text, font or size changes. Owners that die are dropped with them.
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

    /// <summary>The size <see cref="TextPainter.Measure"/> gives for the label's text, measured again only when it changed.</summary>
    public Vector2 Measure(Text text, Font font, float pixelSize, float spacing)
    {
        var bytes = Get(text);
        var entry = EntryOf(text);
        var key = new MeasureKey(font.Texture.Id, pixelSize, spacing);
        // Two sizes are kept: a label too long for its box is measured at its own size, then at the size that fits.
        for (var i = 0; i < entry.Measures.Length; i++)
        {
            if (entry.Measures[i].Valid && entry.Measures[i].Key == key)
            {
                return entry.Measures[i].Size;
            }
        }

        var slot = entry.NextMeasure;
        entry.NextMeasure = (slot + 1) % entry.Measures.Length;
        entry.Measures[slot] = new Measured(key, TextPainter.Measure(font, bytes, pixelSize, spacing), true);
        return entry.Measures[slot].Size;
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
        Array.Clear(entry.Measures);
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

    private readonly record struct MeasureKey(uint Font, float PixelSize, float Spacing);

    private readonly record struct Measured(MeasureKey Key, Vector2 Size, bool Valid);

    private sealed class Entry
    {
        public object? Source { get; set; }

        public int Version { get; set; }

        public byte[] Bytes { get; set; } = new byte[16];

        public Measured[] Measures { get; } = new Measured[2];

        public int NextMeasure { get; set; }
    }
}
