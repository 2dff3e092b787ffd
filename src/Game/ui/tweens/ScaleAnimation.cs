using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.UI;

/// <summary>Scales an object between two scales; the target may be a UI rectangle or a plate in the world.</summary>
[Serializable]
public sealed class ScaleAnimation : BaseTweenAnimation
{
    internal Vector3 _endScale;
    internal Vector3 _startScale;
    internal Transform _rectTransform = null!;

    public override Tween GetTween() => _rectTransform.TweenLocalScale(_endScale, Duration);

    public override void SetStartValues() => _rectTransform.LocalScale = _startScale;

    public override void SetEndValues() => _rectTransform.LocalScale = _endScale;
}
