using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// A pop-up panel that animates in on <see cref="Show"/>, stays for its active time and then animates out on its
/// own, raising <see cref="onTimeEnd"/>. It never activates or deactivates its own object.
/// </summary>
public abstract class ShowPlate : Behaviour
{
    /// <summary>Raised when the plate's time has run out, after it has started to hide.</summary>
    public event Action? onTimeEnd;

    internal float _activeTime;
    internal UIAnimationSequence? _showAnimation;

    // A copy counts on its own timer, not on the original's.
    [NotCloned]
    private readonly Timer _timer = new();
    private bool _isShow;
    private Action? _onTimeOut;

    internal bool IsShow => _isShow;

    internal Timer Timer => _timer;

    /// <summary>Shows the plate; a plate already counting only restarts its time and does not replay its animation.</summary>
    public void Show()
    {
        var wasCounting = _timer.CurrentTime > 0f;
        _timer.StartTimer(_activeTime, _onTimeOut ??= TimeOut);
        if (wasCounting)
        {
            return;
        }

        _showAnimation?.PlayForward();
        _isShow = true;
    }

    /// <summary>Hides a shown plate; a hidden one stays as it is.</summary>
    public void Hide()
    {
        if (!_isShow)
        {
            return;
        }

        _timer.StopTimer();
        _showAnimation?.PlayBackward();
        _isShow = false;
    }

    protected sealed override void Update()
    {
        _timer.UpdateTimer();
        OnUpdate();
    }

    /// <summary>Per-frame work of a derived plate, after the timer's tick.</summary>
    protected virtual void OnUpdate() { }

    private void TimeOut()
    {
        Hide();
        onTimeEnd?.Invoke();
    }
}
