namespace ScrapSaucer.Engine.Tweens;

/// <summary>What a tween reads its start from and writes its values to.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    LocalPositionY,
    LocalScale,
    LocalScaleX,
    RendererColor,
    TargetColor,
    SizeDelta,
    AnchoredPosition,
    Custom,
}
