using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.City;

/// <summary>A pooled effect that grows along x, stays a while, shrinks away and goes back to its pool.</summary>
public sealed class Particle : Behaviour
{
    private const float ScaleDuration = 0.5f;

    internal Vector3 _startScale;
    internal float _activeTime;
    private BasePool<Particle>? _pool;
    [NotCloned]
    private readonly Timer _timer = new();
    // Made with the copy (at the load, for a pooled one), so its first turn in play allocates nothing.
    private readonly Action _onActiveTimeEnded;
    private readonly Action _onShrunk;
    [NotCloned]
    private Tween _scaleTween;

    public Particle()
    {
        _onActiveTimeEnded = DisableParticle;
        _onShrunk = ReturnToPool;
    }

    public void SetParticle(BasePool<Particle> pool)
    {
        _pool = pool;
        _timer.StartTimer(_activeTime, _onActiveTimeEnded);
        ScaleX(_startScale.X);
    }

    public void DisableParticle()
    {
        ScaleX(0f).OnComplete(_onShrunk);
    }

    protected override void Update() => _timer.UpdateTimer();

    // One x-scale tween at a time, so a short active time never leaves the grow fighting the shrink.
    private Tween ScaleX(float to)
    {
        _scaleTween.Kill();
        _scaleTween = Transform.TweenLocalScaleX(to, ScaleDuration);
        return _scaleTween;
    }

    private void ReturnToPool()
    {
        _scaleTween = Tween.None;
        _pool?.Return(this);
    }
}
