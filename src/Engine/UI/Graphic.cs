using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// Something a canvas draws in its rectangle: an <see cref="Image"/> or a <see cref="Text"/>. Drawn while live, in
/// hierarchy order; a press target while <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    private protected Graphic(bool raycastTarget) => RaycastTarget = raycastTarget;

    public Color Color { get; set; } = Color.White;

    /// <summary>Presses on this graphic's rectangle hit its object (and stop there for everything drawn below it).</summary>
    public bool RaycastTarget { get; set; }
}
