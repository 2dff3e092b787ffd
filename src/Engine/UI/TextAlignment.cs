namespace ScrapSaucer.Engine.UI;

/// <summary>Where a label sits inside its rectangle.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
