using ScrapSaucer.Engine.Core;
namespace ScrapSaucer.Engine.UI;

/// <summary>
/// A coloured shape (or a named picture the host may know) filling its rectangle, optionally cut by a fill amount.
/// A press target by default.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Image()
        : base(raycastTarget: true)
    {
    }

    /// <summary>Name of a picture; a host without it draws <see cref="Shape"/>.</summary>
    public string? Sprite { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>A darker copy of the shape drawn just below it, the chunky lip of a pressable slab; clear for none.</summary>
    public Color LipColor { get; set; } = Color.Clear;

    /// <summary>How far below the shape its lip shows, in canvas units.</summary>
    public float LipDepth { get; set; }

    /// <summary>Canvas units, for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; } = 16f;

    /// <summary>Canvas units, for <see cref="ImageShape.Ring"/>: the ring's width inward from the rectangle's edge.</summary>
    public float RingThickness { get; set; } = 12f;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>0..1; values outside are clamped and NaN counts as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Horizontal bars grow from the left unless this is <see cref="UI.FillOrigin.Right"/>; vertical bars from the
    /// bottom unless <see cref="UI.FillOrigin.Top"/>; radial fills start at the named edge.
    /// </summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;
}
