using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.UI;

/// <summary>Shakes a transform's position, fading out, and brings it back to where it stood.</summary>
[Serializable]
public sealed class ShakePositionAnimation : BaseTweenAnimation
{
    internal int _vibrato;

    /// <summary>Used as the shake's randomness, in degrees.</summary>
    internal float _elasticity;

    internal float _shakeStrength;
    internal Transform _shakable = null!;
    internal Vector3 _shakePosition;

    public override Tween GetTween() =>
        _shakable.ShakePosition(Duration, _shakePosition, _vibrato, _elasticity, fadeOut: true);

    public override void SetStartValues()
    {
    }

    public override void SetEndValues()
    {
    }

    public void SetShakePosition(Vector3 shakePosition) => _shakePosition = shakePosition * _shakeStrength;
}
