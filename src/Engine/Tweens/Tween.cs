namespace ScrapSaucer.Engine.Tweens;

/// <summary>
/// A handle to a pooled tween. Handles are cheap copies; once the tween is killed (or, being auto-killed,
/// completes) its object goes back to the pool and every handle to it goes stale: a stale handle reads as
/// inactive and its operations do nothing, so it can never steer whatever tween reuses the object.
/// <c>default</c> is the empty handle.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly long _id;

    internal Tween(TweenCore core)
    {
        _core = core;
        _id = core.Id;
    }

    /// <summary>The empty handle: never active.</summary>
    public static Tween None => default;

    /// <summary>False for the empty handle and once the tween has been killed or recycled.</summary>
    public bool IsActive => Live is not null;

    public bool IsPlaying => Live?.IsPlaying ?? false;

    public bool IsComplete => Live?.IsComplete ?? false;

    public bool IsBackwards => Live?.IsBackwards ?? false;

    public bool AutoKill => Live?.AutoKill ?? false;

    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Where the tween stands on its timeline, in seconds from 0 to <see cref="Duration"/>.</summary>
    public float Position => Live?.Position ?? 0f;

    /// <summary>Game seconds the tween has moved along its timeline, in either direction, since it was made or restarted.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    public Ease Ease => Live?.Ease ?? Ease.OutQuad;

    /// <summary>The object the tween drives, as given to KillTweensOf.</summary>
    public object? Target => Live?.Target;

    private TweenCore? Live => _core is not null && _core.Id == _id ? _core : null;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } core)
        {
            core.Ease = ease;
        }

        return this;
    }

    /// <summary>False keeps the tween after it completes, so it can be played backwards and forwards again.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Live is { } core)
        {
            core.AutoKill = autoKill;
        }

        return this;
    }

    /// <summary>Called after every advance that applied a value. Replaces any earlier callback; null clears it.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Live is { } core)
        {
            core.UpdateCallback = action;
        }

        return this;
    }

    /// <summary>Called when playing backwards reaches the start. Replaces any earlier callback; null clears it.</summary>
    public Tween OnRewind(Action? action)
    {
        if (Live is { } core)
        {
            core.RewindCallback = action;
        }

        return this;
    }

    /// <summary>Called each time the tween reaches its end going forwards. Replaces any earlier callback; null clears it.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Live is { } core)
        {
            core.CompleteCallback = action;
        }

        return this;
    }

    /// <summary>
    /// Called when the tween stops playing: a pause, or a kept tween reaching either end. Replaces any earlier
    /// callback; null clears it.
    /// </summary>
    public Tween OnPause(Action? action)
    {
        if (Live is { } core)
        {
            core.PauseCallback = action;
        }

        return this;
    }

    /// <summary>Plays towards the end from where the tween stands; does nothing on a completed tween.</summary>
    public Tween PlayForward()
    {
        Live?.PlayForward();
        return this;
    }

    /// <summary>Plays back towards the start from where the tween stands; does nothing at the start.</summary>
    public Tween PlayBackwards()
    {
        Live?.PlayBackwards();
        return this;
    }

    /// <summary>Stops where it stands; fires the pause callback only if it was playing.</summary>
    public Tween Pause()
    {
        Live?.Pause();
        return this;
    }

    /// <summary>Back to the start and playing forwards, keeping the start value read at first play.</summary>
    public Tween Restart()
    {
        Live?.Restart();
        return this;
    }

    /// <summary>
    /// Ends the tween. Without <paramref name="complete"/> the value stays where it is and no callback runs;
    /// with it the tween jumps to its end value and fires its complete callback first.
    /// </summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _id == other._id;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _id);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
