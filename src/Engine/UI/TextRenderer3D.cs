using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.UI;

/// <summary>A label in the world (signs above buildings), centred on its object's position. Listed by the UI system while live.</summary>
public sealed class TextRenderer3D : Behaviour, IColorTarget
{
    private string _text = string.Empty;

    /// <summary>The string shown; null reads back as empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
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
    /// A label that marks a place to go: drawn pushed inside the screen, below <see cref="UISystem.WorldLabelTopInset"/>,
    /// when its own spot is off the edge or under the top of the HUD.
    /// </summary>
    public bool KeepOnScreen { get; set; }

    private protected override void EngineEnable() => UISystem.Of(World).Register(this);

    private protected override void EngineDisable() => UISystem.Of(World).Unregister(this);
}
