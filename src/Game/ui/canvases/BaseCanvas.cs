using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Routines;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// A full-screen layer. Showing plays its sequence forwards and hiding backwards; the events and the deactivation
/// come when the sequence's length has passed. A press that reaches the canvas itself asks to hide it.
/// </summary>
public abstract class BaseCanvas : Behaviour, IPointerDownHandler
{
    public event Action<BaseCanvas>? onPointerDown;

    public event Action<BaseCanvas>? onExitButtonDown;

    public event Action? onEnable;

    public event Action? onDisable;

    internal UIAnimationSequence? _showAnimation;

    private RoutineHandle _hideRoutine;
    // Made with the canvas: made at its first use, it would allocate in that frame of play.
    private readonly Action _finishHide;

    protected BaseCanvas() => _finishHide = FinishHide;

    /// <summary>The sequence's total length; 0 for a canvas without one, which shows and hides at once.</summary>
    protected float ShowAnimationDuration => _showAnimation is null ? 0f : _showAnimation.TotalLength;

    public virtual void OnPointerDown(PointerEventData eventData) => onPointerDown?.Invoke(this);

    public virtual void Enable()
    {
        // Without this a hide still waiting would deactivate the canvas just asked for.
        if (_hideRoutine.IsRunning)
        {
            StopRoutine(_hideRoutine);
        }

        GameObject.SetActive(true);
        if (_showAnimation is null)
        {
            onEnable?.Invoke();
            return;
        }

        _showAnimation.PlayForward();
        // The subscribers of this moment are the ones told when the show ends.
        StartRoutine(Helpers.Timer(ShowAnimationDuration, onEnable));
    }

    public virtual void Disable()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        if (_showAnimation is null)
        {
            FinishHide();
            return;
        }

        _showAnimation.PlayBackward();
        _hideRoutine = StartRoutine(Helpers.Timer(ShowAnimationDuration, _finishHide));
    }

    public void InvokeExitButtonDown() => onExitButtonDown?.Invoke(this);

    private void FinishHide()
    {
        onDisable?.Invoke();
        GameObject.SetActive(false);
    }
}
