using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Tests.Tweens;

/// <summary>A colour holder that is no component, as a stand-in for UI images.</summary>
internal sealed class ColorSwatch : IColorTarget
{
    public Color Color { get; set; } = Color.White;
}
