#pragma warning disable CS0067
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

public abstract class BaseCanvas : Behaviour, IPointerDownHandler
{
    public event Action<BaseCanvas>? onPointerDown;

    public event Action<BaseCanvas>? onExitButtonDown;

    public event Action? onEnable;

    public event Action? onDisable;

    internal UIAnimationSequence? _showAnimation;

    protected float ShowAnimationDuration => default;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
    }

    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }

    public void InvokeExitButtonDown()
    {
    }
}
