using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.View;

/// <summary>Shows a gauge image's fill on a world-space ring, so fill widgets can drive a gauge standing in the city.</summary>
public sealed class SpriteFillMirror : Behaviour
{
    internal Image _source = null!;
    internal SpriteRenderer _target = null!;

    protected override void LateUpdate() => _target.FillAmount = _source.FillAmount;
}
