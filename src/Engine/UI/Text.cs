using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A label drawn inside its rectangle. Not a press target unless asked, so labels over a button or an input area do
/// not take its presses. Its characters live in a buffer of its own: <see cref="Write"/> formats numbers straight
/// into it, so a read-out that changes every frame builds no string.
/// </summary>
public sealed class Text : Graphic
{
    private char[] _chars = new char[16];
    private char[] _scratch = new char[16];
    private int _length;
    private string? _value = string.Empty;

    public Text()
        : base(raycastTarget: false)
    {
    }

    /// <summary>The string shown; null reads back as empty. Reading it after <see cref="Write"/> makes the string once.</summary>
    public string Value
    {
        get => _value ??= new string(_chars, 0, _length);
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, _value))
            {
                return;
            }

            Store(value);
            _value = value;
        }
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    public int Length => _length;

    /// <summary>Goes up each time the characters change, so a drawing cache knows when to re-encode.</summary>
    public int Version { get; private set; }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Sets the characters from an interpolated string, formatted into the label's own buffer.</summary>
    public void Write([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("")] ref TextWriteHandler text) =>
        Commit(text.Written);

    internal Span<char> Scratch(int atLeast)
    {
        if (_scratch.Length < atLeast)
        {
            Array.Resize(ref _scratch, Math.Max(atLeast, _scratch.Length * 2));
        }

        return _scratch;
    }

    private void Commit(int length)
    {
        var written = _scratch.AsSpan(0, length);
        if (written.SequenceEqual(Chars))
        {
            return;
        }

        Store(written);
        _value = null;
    }

    private void Store(ReadOnlySpan<char> text)
    {
        if (_chars.Length < text.Length)
        {
            _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        }

        text.CopyTo(_chars);
        _length = text.Length;
        Version++;
    }
}
