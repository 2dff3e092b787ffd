using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.UI;

/// <summary>Something that can make a tween of its own target.</summary>
public interface ITween
{
    bool Join { get; }

    float Duration { get; }

    Tween GetTween();
}
