using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.View;

/// <summary>Scales a widget's look with its rectangle's width, so a size tween on the press area shrinks what is drawn too.</summary>
public sealed class ScaleWithSize : Behaviour
{
    internal Transform _visual = null!;

    private float _fullWidth;

    protected override void Awake() => _fullWidth = GameObject.RectTransform!.SizeDelta.X;

    protected override void LateUpdate()
    {
        var width = GameObject.RectTransform!.SizeDelta.X;
        var factor = _fullWidth > 0f ? Math.Clamp(width / _fullWidth, 0f, 1f) : 1f;
        if (_visual.LocalScale.X != factor)
        {
            _visual.LocalScale = new Vector3(factor, factor, 1f);
        }
    }
}
