/*
 * Gathers the pieces of an interpolated string, in order, in the label's scratch array; Text.Write
 * then commits the first Written characters of that same array.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace ScrapSaucer.Engine.UI;

/// <summary>Formats an interpolated string into a <see cref="Text"/>'s scratch buffer, invariant culture, no string made.</summary>
[InterpolatedStringHandler]
public ref struct TextWriteHandler
{
    private readonly Text _text;
    private Span<char> _buffer;

    public TextWriteHandler(int literalLength, int formattedCount, Text text)
    {
        _text = text;
        // Only a first size: 7 literal characters and one hole ask for 18, and appends grow it
        // when short.
        _buffer = text.Scratch(literalLength + formattedCount * 11);
        Written = 0;
    }

    internal int Written { get; private set; }

    public void AppendLiteral(string literal) => Append(literal);

    public void AppendFormatted(string? value) => Append(value);

    public void AppendFormatted<T>(T value, string? format = null) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_buffer[Written..], out written, format, CultureInfo.InvariantCulture))
        {
            // Written has not moved, so the retry formats the whole value again from the same
            // place.
            Grow(_buffer.Length * 2);
        }

        Written += written;
    }

    private void Append(ReadOnlySpan<char> text)
    {
        if (Written + text.Length > _buffer.Length)
        {
            Grow(Written + text.Length);
        }

        text.CopyTo(_buffer[Written..]);
        Written += text.Length;
    }

    /// <summary>
    /// A resize copies the characters into a new array, so a span kept from before would miss what
    /// gets committed.
    /// </summary>
    private void Grow(int atLeast) => _buffer = _text.Scratch(atLeast);
}
