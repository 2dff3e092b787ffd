namespace ScrapSaucer.Engine.Tweens;

/// <summary>Easing curves: each maps 0 to 0 and 1 to 1. Tweens use <see cref="OutQuad"/> unless told otherwise.</summary>
public enum Ease
{
    OutQuad = 0,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
}
