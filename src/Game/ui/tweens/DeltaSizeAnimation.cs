using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.UI;

/// <summary>Resizes a rectangle between two sizes; only x and y of the sizes are used.</summary>
[Serializable]
public sealed class DeltaSizeAnimation : BaseTweenAnimation
{
    internal Vector3 _endSize;
    internal Vector3 _startSize;
    internal RectTransform _rectTransform = null!;

    public override Tween GetTween() => _rectTransform.TweenSizeDelta(new Vector2(_endSize.X, _endSize.Y), Duration);

    public override void SetStartValues() => _rectTransform.SizeDelta = new Vector2(_startSize.X, _startSize.Y);

    public override void SetEndValues() => _rectTransform.SizeDelta = new Vector2(_endSize.X, _endSize.Y);
}
