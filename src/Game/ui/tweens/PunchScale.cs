using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.UI;

/// <summary>Punches a transform's scale and lets it settle back.</summary>
[Serializable]
public sealed class PunchScale : BaseTweenAnimation
{
    internal Vector3 _startValue;
    internal Vector3 _punch;
    internal int _vibrato;

    /// <summary>Limited to 0..1 by the tween; the default 10 acts as 1, a full swing across on each bounce.</summary>
    internal float _elasticity;

    internal Transform _transformTween = null!;

    public PunchScale()
    {
        _startValue = Vector3.One;
        _punch = new Vector3(0.1f, 0.1f, 0.1f);
        _vibrato = 10;
        _elasticity = 10f;
    }

    public override Tween GetTween() => _transformTween.PunchScale(_punch, Duration, _vibrato, _elasticity);

    public override void SetStartValues() => _transformTween.LocalScale = _startValue;

    public override void SetEndValues()
    {
    }
}
