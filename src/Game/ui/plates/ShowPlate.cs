using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UIAnimation;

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

    /// <summary>The plates that share the screen with this one, one at a time; none: it shows whenever asked.</summary>
    internal PromptGate? _gate;

    /// <summary>Asked while another prompt has the screen, it shows when its turn comes; otherwise the request is dropped.</summary>
    internal bool _waitsItsTurn = true;

    // A copy counts on its own timer, not on the original's.
    [NotCloned]
    private readonly Timer _timer = new();
    private bool _isShow;
    private bool _pending;
    private readonly Action _onTimeOut;

    // Made with the plate (a copy makes its own): made at the first show, it would allocate in that frame.
    protected ShowPlate() => _onTimeOut = TimeOut;

    internal bool IsShow => _isShow;

    /// <summary>Asked to show while another prompt had the screen; it shows when the screen is free.</summary>
    public bool IsPending => _pending;

    /// <summary>Shown, or still animating out: it has the screen.</summary>
    public bool IsOnScreen => _isShow || (_showAnimation is { IsPlaying: true } && _showAnimation.IsBackwards);

    internal Timer Timer => _timer;

    /// <summary>Shows the plate; a plate already counting only restarts its time and does not replay its animation.</summary>
    public void Show()
    {
        var turn = _gate?.MayShow(this) ?? PromptGate.Turn.Now;
        if (turn != PromptGate.Turn.Now)
        {
            // Making way for it is already under way: it comes next whether or not it waits its turn.
            _pending = turn == PromptGate.Turn.Next || _waitsItsTurn;
            return;
        }

        _pending = false;
        var wasCounting = _timer.CurrentTime > 0f;
        _timer.StartTimer(_activeTime, _onTimeOut);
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
        _pending = false;
        if (!_isShow)
        {
            return;
        }

        _timer.StopTimer();
        _showAnimation?.PlayBackward();
        _isShow = false;
    }

    /// <summary>Another prompt takes the screen: out now, back when it is free again.</summary>
    internal void Defer()
    {
        if (_isShow)
        {
            Hide();
            _pending = _waitsItsTurn;
        }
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
