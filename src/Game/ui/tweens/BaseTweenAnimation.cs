using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// A designer-filled description of one animation (target, start and end values, duration) that plays once
/// from its start values, or forwards and backwards on one kept tween.
/// </summary>
[Serializable]
public abstract class BaseTweenAnimation : ITween
{
    internal bool _join;
    internal float _duration;

    [NonSerialized]
    private Tween _tween;

    public virtual bool Join => _join;

    public virtual float Duration => _duration;

    /// <summary>Makes a new tween towards the end values; it starts playing at once.</summary>
    public abstract Tween GetTween();

    public virtual void OnStart()
    {
    }

    public abstract void SetStartValues();

    public abstract void SetEndValues();

    /// <summary>Snaps to the start values and plays a new one-shot tween, dropping any earlier one where it stands.</summary>
    public void PlayAnimation(Action? onComplete = null)
    {
        SetStartValues();
        // Killing a handle whose tween already finished does nothing.
        _tween.Kill(complete: false);
        _tween = GetTween();
        if (onComplete is not null)
        {
            _tween.OnComplete(onComplete);
        }
    }

    /// <summary>
    /// Plays towards the end values from where the kept tween stands, making it on first use. The callback runs
    /// whenever the tween stops, at either end included; a later play replaces it.
    /// </summary>
    public void PlayForward(Action? onComplete = null)
    {
        if (_tween.IsActive)
        {
            _tween.PlayForward();
        }
        else
        {
            SetStartValues();
            _tween = GetTween().SetAutoKill(false);
        }

        _tween.OnPause(onComplete);
    }

    /// <summary>Plays the kept tween back towards the start values; before any forward play it does nothing.</summary>
    public void PlayBackwards(Action? onComplete = null)
    {
        if (!_tween.IsActive)
        {
            return;
        }

        _tween.PlayBackwards();
        _tween.OnPause(onComplete);
    }
}
