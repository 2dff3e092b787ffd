namespace ScrapSaucer.Engine.UI;

/// <summary>
/// Where a fill starts. Bars use Left/Right (horizontal) and Bottom/Top (vertical); a radial fill starts at the
/// named edge of the circle.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
