using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A flat coloured shape in the world (ring gauges, markers): a quad of <see cref="Size"/> centred on its object, in
/// the object's local x-y plane or facing the camera. Listed by the UI system while live.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IColorTarget
{
    private float _fillAmount = 1f;

    /// <summary>Name of a picture; a host without it draws <see cref="Shape"/>.</summary>
    public string? Sprite { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    public Color Color { get; set; } = Color.White;

    /// <summary>World units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>World units, for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; } = 0.1f;

    /// <summary>World units, for <see cref="ImageShape.Ring"/>: the width inward from the outer edge.</summary>
    public float RingThickness { get; set; } = 0.1f;

    public bool Billboard { get; set; }

    /// <summary>For a billboard plate with labels on it: see <see cref="TextRenderer3D.LayoutPriority"/>.</summary>
    public int LayoutPriority { get; set; }

    /// <summary>Set by the layout each frame for a billboard plate (its pieces follow it): see <see cref="TextRenderer3D.LayoutOffset"/>.</summary>
    public Vector3 LayoutOffset { get; internal set; }

    /// <summary>Set by the layout each frame for a billboard plate (its pieces follow it): see <see cref="TextRenderer3D.LayoutHidden"/>.</summary>
    public bool LayoutHidden { get; internal set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>0..1; values outside are clamped and NaN counts as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>Seen from the quad's front (looking along its local +z).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The unit quad (x and y in -0.5..0.5, z = 0) to world: sized, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix => Matrix4x4.CreateScale(Size.X, Size.Y, 1f) * Transform.LocalToWorldMatrix;

    private protected override void EngineEnable() => World.UI.Register(this);

    private protected override void EngineDisable() => World.UI.Unregister(this);
}
