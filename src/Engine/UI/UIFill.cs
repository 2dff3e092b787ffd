using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>The filled part of a shape, for hosts that draw bars and radial gauges.</summary>
public static class UIFill
{
    /// <summary>The part of <paramref name="rect"/> (y up) a horizontal or vertical fill covers; the whole rectangle for other methods.</summary>
    public static Rect FilledRect(Rect rect, FillMethod method, FillOrigin origin, float amount)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    var width = rect.Width * amount;
                    var minX = origin == FillOrigin.Right ? rect.Max.X - width : rect.Min.X;
                    return new Rect(new(minX, rect.Min.Y), new(width, rect.Height));
                }

            case FillMethod.Vertical:
                {
                    var height = rect.Height * amount;
                    var minY = origin == FillOrigin.Top ? rect.Max.Y - height : rect.Min.Y;
                    return new Rect(new(rect.Min.X, minY), new(rect.Width, height));
                }

            default:
                return rect;
        }
    }

    /// <summary>
    /// The arc of a radial fill in screen degrees (0 along +x, growing clockwise on a y-down screen, as the host's
    /// circle-sector calls take them), turned by <paramref name="screenRotation"/>. Returned with start ≤ end.
    /// </summary>
    public static void RadialAngles(FillOrigin origin, bool clockwise, float amount, float screenRotation, out float startDegrees, out float endDegrees)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        } + screenRotation;
        var sweep = 360f * amount;
        if (clockwise)
        {
            startDegrees = start;
            endDegrees = start + sweep;
        }
        else
        {
            startDegrees = start - sweep;
            endDegrees = start;
        }
    }
}
