using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.UI;

/// <summary>A label in the world (signs above buildings), centred on its object's position. Listed by the UI system while live.</summary>
public sealed class TextRenderer3D : Behaviour, IColorTarget
{
    private string _text = string.Empty;
    private float _widthInLines = LabelTextMetrics.WidthInLines(string.Empty);

    /// <summary>The string shown; null reads back as empty.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!ReferenceEquals(value, _text))
            {
                _text = value;
                _widthInLines = LabelTextMetrics.WidthInLines(value);
            }
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Line height in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 1f;

    /// <summary>Faces the camera; otherwise lies in the object's local x-y plane, reading along +x.</summary>
    public bool Billboard { get; set; } = true;

    public bool Bold { get; set; }

    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// A label that marks a place to go: when its own spot is off the screen it is drawn pinned to the nearest edge,
    /// clear of the HUD and the other labels (<see cref="WorldLabelLayout"/>).
    /// </summary>
    public bool KeepOnScreen { get; set; }

    /// <summary>Labels of higher priority are placed first and keep their spot; the others make way.</summary>
    public int LayoutPriority { get; set; }

    /// <summary>
    /// The widest the text may be drawn, in world units before the object's scale; 0: as wide as it is. A host
    /// shrinks longer text to fit, so it never leaves the plate it sits on.
    /// </summary>
    public float MaxWidth { get; set; }

    /// <summary>The label's size in world units before the object's scale: the layout's estimate, fitted to <see cref="MaxWidth"/>.</summary>
    public Vector2 LayoutSize
    {
        get
        {
            var width = _widthInLines * FontSize;
            if (MaxWidth > 0f && width > MaxWidth)
            {
                width = MaxWidth;
            }

            return new Vector2(width, LabelTextMetrics.HeightInLines * LabelTextMetrics.LineCount(_text) * FontSize);
        }
    }

    /// <summary>Set by the layout each frame: the world offset, in the camera's plane, at which the host draws the label.</summary>
    public Vector3 LayoutOffset { get; internal set; }

    /// <summary>
    /// Set by the layout each frame: how much larger than its size in the world the host draws the label, so a far
    /// one stays readable (at least <see cref="WorldLabelLayout.MinLinePixels"/> a line); 1 when it is near enough.
    /// </summary>
    public float LayoutScale { get; internal set; } = 1f;

    /// <summary>Set by the layout each frame: no room was left for it, so the host does not draw it.</summary>
    public bool LayoutHidden { get; internal set; }

    private protected override void EngineEnable() => World.UI.Register(this);

    private protected override void EngineDisable() => World.UI.Unregister(this);
}
