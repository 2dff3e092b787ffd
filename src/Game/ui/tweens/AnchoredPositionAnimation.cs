/*
 * Gives the base class's play methods a rectangle's anchored position to animate, as a snap to
 * either end or a timed move.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.UI;

/// <summary>Moves a rectangle's anchored position between two points.</summary>
[Serializable]
public sealed class AnchoredPositionAnimation : BaseTweenAnimation
{
    internal Vector2 _end;
    internal Vector2 _start;
    internal RectTransform _rectTransform = null!;

    /// <summary>
    /// The tween is not given `_start`; the move begins there only because the base class calls
    /// SetStartValues first.
    /// </summary>
    public override Tween GetTween() => _rectTransform.TweenAnchoredPosition(_end, Duration);

    public override void SetStartValues() => _rectTransform.AnchoredPosition = _start;

    public override void SetEndValues() => _rectTransform.AnchoredPosition = _end;
}
