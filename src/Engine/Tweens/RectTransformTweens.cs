/*
 * Starts tweens of a RectTransform's size delta or anchored position. Both extension methods go
 * through To, which rents an already playing core from the rectangle's world and wraps it in a
 * handle.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>Tweens of a UI rectangle, in canvas units, never snapped to whole units.</summary>
public static class RectTransformTweens
{
    public static Tween TweenSizeDelta(this RectTransform rectTransform, Vector2 to, float duration) =>
        To(rectTransform, TweenProperty.SizeDelta, to, duration);

    public static Tween TweenAnchoredPosition(this RectTransform rectTransform, Vector2 to, float duration) =>
        To(rectTransform, TweenProperty.AnchoredPosition, to, duration);

    private static Tween To(RectTransform rectTransform, TweenProperty property, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var core = rectTransform.World.Tweens.Rent(property, rectTransform, duration);
        // Must follow Rent, whose Begin call zeroes To; Write uses only X and Y here.
        core.To = new Vector4(to, 0f, 0f);
        return new Tween(core);
    }
}
