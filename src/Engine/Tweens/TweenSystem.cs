using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>
/// Runs every tween of a world once per frame by game time. Tween objects are pooled: a killed tween stays in the
/// list, skipped, until the end of the current or next advance, and only then goes back to the pool, so kills from
/// inside callbacks never disturb the loop and a recycled object is never reused in the frame it was killed.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<TweenCore> _tweens = new();
    private readonly Stack<TweenCore> _pool = new();
    private long _lastId;
    private int _liveCount;

    internal TweenSystem(World world)
        : base(world)
    {
    }

    /// <summary>Tweens made and not yet killed, playing or not.</summary>
    public int ActiveCount => _liveCount;

    /// <summary>Tween objects waiting in the pool for reuse.</summary>
    public int PooledCount => _pool.Count;

    /// <summary>
    /// Tweens a float through a getter and a setter, held for the tween's life (pass cached delegates to keep
    /// creation free of allocations). The getter gives the start value at the first advance. A
    /// <paramref name="target"/> lets <see cref="KillTweensOf"/> find the tween and, when it is a component or
    /// object, ends the tween quietly once it is destroyed.
    /// </summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent(TweenProperty.Custom, target, duration);
        core.SetAccessors(getter, setter);
        core.To = new System.Numerics.Vector4(to, 0f, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>Kills every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // Completing can run callbacks that add tweens; those are new and stay.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _tweens[i];
            if (!core.IsKilled && ReferenceEquals(core.Target, target))
            {
                core.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>True while some live tween drives <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var core = _tweens[i];
            if (!core.IsKilled && ReferenceEquals(core.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    public override void AdvanceTweens(float deltaTime)
    {
        if (float.IsNaN(deltaTime) || deltaTime < 0f)
        {
            deltaTime = 0f;
        }

        try
        {
            // Tweens made by callbacks during the loop start with the next frame.
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var core = _tweens[i];
                if (core.IsKilled)
                {
                    continue;
                }

                try
                {
                    core.Advance(deltaTime);
                }
                catch (Exception exception) when (World.ShouldCatch)
                {
                    // A failing callback would fail again every frame: drop its tween.
                    core.Kill(complete: false);
                    World.ReportException(exception, core.Target ?? this);
                }
            }
        }
        finally
        {
            RecycleKilled();
        }
    }

    /// <summary>
    /// Fills the pool up to <paramref name="count"/> tween objects, so a busy moment in play (a stack of parts flying
    /// while the counters punch) reuses them instead of making new ones. The list of running tweens gets room too.
    /// </summary>
    public void Reserve(int count)
    {
        for (var i = _pool.Count + _liveCount; i < count; i++)
        {
            _pool.Push(new TweenCore(this));
        }

        _tweens.Capacity = Math.Max(_tweens.Capacity, count);
    }

    internal TweenCore Rent(TweenProperty property, object? target, float duration)
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore(this);
        core.Begin(++_lastId, property, target, duration);
        _tweens.Add(core);
        _liveCount++;
        return core;
    }

    internal void OnKilled() => _liveCount--;

    private void RecycleKilled()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var core = _tweens[i];
            if (core.IsKilled)
            {
                core.Clear();
                _pool.Push(core);
            }
            else
            {
                _tweens[kept++] = core;
            }
        }

        if (kept < _tweens.Count)
        {
            _tweens.RemoveRange(kept, _tweens.Count - kept);
        }
    }
}
