using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A label drawn inside its rectangle. Not a press target unless asked, so labels over a button or an input area do
/// not take its presses.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;

    public Text()
        : base(raycastTarget: false)
    {
    }

    /// <summary>The string shown; null reads back as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? string.Empty;
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
}
