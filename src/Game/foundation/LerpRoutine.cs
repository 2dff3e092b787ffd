/*
 * Steps a value from start to end on frame time. Rent sets every field, because a pooled instance
 * comes back with old ones; MoveNext then reports one value a step until the duration has passed,
 * and Release drops the callbacks.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Foundation;

/// <summary>The per-frame interpolation of <see cref="Helpers.LerpValue"/>, reused once it ends.</summary>
internal sealed class LerpRoutine : ReusableRoutine<LerpRoutine>
{
    private float _startValue;
    private float _endValue;
    private float _duration;
    private float _elapsed;
    private Action<float>? _action;
    private Action? _onEnd;
    private bool _done;

    public override object? Current => null;

    public static LerpRoutine Rent(float startValue, float endValue, float duration, Action<float>? action, Action? onEnd)
    {
        var routine = Rent();
        routine._startValue = startValue;
        routine._endValue = endValue;
        routine._duration = duration;
        routine._elapsed = 0f;
        routine._action = action;
        routine._onEnd = onEnd;
        routine._done = false;
        return routine;
    }

    public override bool MoveNext()
    {
        if (_done)
        {
            return false;
        }

        // A NaN makes the comparison false, which ends at once with the end value.
        if (_elapsed < _duration)
        {
            // The value is reported before time is added, so the first is the start value. From 0
            // to 10 over 1 second at 0.25 a frame gives 0, 2.5, 5, 7.5, then 10 with onEnd on the
            // fifth step.
            var t = Math.Clamp(_elapsed / _duration, 0f, 1f);
            _action?.Invoke(_startValue + t * (_endValue - _startValue));
            _elapsed += World.Current.Time.FrameDeltaTime;
            return true;
        }

        // Set before the callbacks, so the routine stays finished even if one throws.
        _done = true;
        _action?.Invoke(_endValue);
        _onEnd?.Invoke();
        return false;
    }

    protected override void Release()
    {
        _done = true;
        _action = null;
        _onEnd = null;
    }
}
