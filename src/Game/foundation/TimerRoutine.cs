/*
 * Runs in two steps: the first hands the scheduler a wait shared through Helpers.GetWait, the
 * second calls the callback and ends. Even a zero time therefore calls back on the second step,
 * never the first.
 */
namespace ScrapSaucer.Game.Foundation;

/// <summary>The wait-then-call routine of <see cref="Helpers.Timer"/>, reused once it ends.</summary>
internal sealed class TimerRoutine : ReusableRoutine<TimerRoutine>
{
    private float _time;
    private Action? _onEnd;
    private int _step;
    private object? _current;

    public override object? Current => _current;

    public static TimerRoutine Rent(float time, Action? onEnd)
    {
        var routine = Rent();
        routine._time = time;
        routine._onEnd = onEnd;
        routine._step = 0;
        routine._current = null;
        return routine;
    }

    public override bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                _current = Helpers.GetWait(_time);
                return true;
            case 1:
                // Moved on before the callback, so a later step cannot call it twice.
                _step = 2;
                _current = null;
                _onEnd?.Invoke();
                return false;
            default:
                return false;
        }
    }

    protected override void Release()
    {
        // A released routine stepped again just returns false until Rent sets it back to 0.
        _step = 2;
        _onEnd = null;
        _current = null;
    }
}
