using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>Anything with a colour that a tween may fade (UI images, sprite renderers).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
