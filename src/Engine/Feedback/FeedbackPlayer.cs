using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Feedback;

/// <summary>
/// Plays an authored series of effects and calls, each after its delay, by game time. Steps due at once run inside
/// <see cref="Play"/>; a play while one runs starts the series over. Deactivating the object stops it.
/// </summary>
public sealed class FeedbackPlayer : Behaviour
{
    private readonly List<FeedbackStep> _steps = new();
    private bool _playing;
    private int _next;
    private float _elapsed;
    private float _nextTime;
    private float _activeUntil;
    private int _generation;

    /// <summary>Raised when the last step has run and its effect has ended.</summary>
    public event Action? Completed;

    public List<FeedbackStep> Steps => _steps;

    public bool IsPlaying => _playing;

    /// <summary>Seconds from the start of a play until the last effect ends.</summary>
    public float TotalDuration
    {
        get
        {
            var time = 0f;
            var end = 0f;
            for (var i = 0; i < _steps.Count; i++)
            {
                time += MathF.Max(0f, _steps[i].Delay);
                end = MathF.Max(end, time + MathF.Max(0f, _steps[i].Duration));
            }

            return end;
        }
    }

    /// <summary>Starts the series from its first step; a player that is not live plays nothing.</summary>
    public void Play()
    {
        if (!IsLive)
        {
            return;
        }

        _generation++;
        _playing = true;
        _next = 0;
        _elapsed = 0f;
        _activeUntil = 0f;
        _nextTime = _steps.Count > 0 ? MathF.Max(0f, _steps[0].Delay) : 0f;
        RunDue();
    }

    /// <summary>Stops the series: steps not yet run are dropped and running effects are cut short.</summary>
    public void Stop()
    {
        _generation++;
        var wasPlaying = _playing;
        _playing = false;
        if (!wasPlaying)
        {
            return;
        }

        for (var i = 0; i < _steps.Count; i++)
        {
            _steps[i].Stop();
        }
    }

    protected override void Update()
    {
        if (!_playing)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        RunDue();
    }

    protected override void OnDisable() => Stop();

    private void RunDue()
    {
        var generation = _generation;
        while (_next < _steps.Count && _elapsed >= _nextTime)
        {
            var step = _steps[_next];
            var startedAt = _nextTime;
            _next++;
            if (_next < _steps.Count)
            {
                _nextTime += MathF.Max(0f, _steps[_next].Delay);
            }

            _activeUntil = MathF.Max(_activeUntil, startedAt + MathF.Max(0f, step.Duration));
            step.Play(this);
            if (generation != _generation)
            {
                // The step restarted or stopped this player.
                return;
            }
        }

        if (_next >= _steps.Count && _elapsed >= _activeUntil)
        {
            _playing = false;
            Completed?.Invoke();
        }
    }
}
