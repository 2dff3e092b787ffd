namespace ScrapSaucer.Engine.UI;

/// <summary>How <c>FillAmount</c> cuts a shape: not at all, as a bar, or as a pie round the centre.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
