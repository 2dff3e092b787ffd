using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// A countdown that its owner ticks once per frame by game time: it runs while <see cref="CurrentTime"/> is above
/// 0, calls the update callback on every tick and the end callback once, on the tick that takes the time to 0.
/// </summary>
public sealed class Timer
{
    private Action? _onTimerEnded;
    private Action? _onUpdateTimer;

    public float CurrentTime { get; private set; }

    public bool IsTick => CurrentTime > 0f;

    /// <summary>Starts from <paramref name="time"/>, replacing both callbacks; a time of 0 or less never ticks.</summary>
    public void StartTimer(float time, Action? onEndTimer, Action? onUpdate = null)
    {
        CurrentTime = time;
        _onTimerEnded = onEndTimer;
        _onUpdateTimer = onUpdate;
    }

    /// <summary>Stops without calling back; the callbacks stay for nothing until the next start replaces them.</summary>
    public void StopTimer() => CurrentTime = 0f;

    /// <summary>One tick by the current frame's game-time delta.</summary>
    public void UpdateTimer()
    {
        if (!(CurrentTime > 0f))
        {
            return;
        }

        CurrentTime -= World.Current.Time.DeltaTime;
        _onUpdateTimer?.Invoke();
        // The update callback may have restarted or stopped the timer.
        if (CurrentTime <= 0f)
        {
            _onTimerEnded?.Invoke();
        }
    }
}
