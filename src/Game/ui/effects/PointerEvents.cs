using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

/// <summary>Takes presses on its object and does nothing with them, so they do not reach the receivers above it.</summary>
public sealed class PointerEvents : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
    }
}
