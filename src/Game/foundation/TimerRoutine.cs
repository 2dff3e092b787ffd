using System.Collections;

namespace ScrapSaucer.Game.Foundation;

/// <summary>
/// The wait-then-call routine of <see cref="Helpers.Timer"/>, written by hand so it can be reused: the scheduler
/// disposes a routine's steps when it ends or is stopped, which puts this one back in its pool.
/// </summary>
internal sealed class TimerRoutine : IEnumerator, IDisposable
{
    [ThreadStatic]
    private static Stack<TimerRoutine>? t_pool;

    private float _time;
    private Action? _onEnd;
    private int _step;
    private bool _rented;

    public object? Current { get; private set; }

    public static TimerRoutine Rent(float time, Action? onEnd)
    {
        var pool = t_pool ??= new Stack<TimerRoutine>();
        var routine = pool.Count > 0 ? pool.Pop() : new TimerRoutine();
        routine._time = time;
        routine._onEnd = onEnd;
        routine._step = 0;
        routine._rented = true;
        routine.Current = null;
        return routine;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                Current = Helpers.GetWait(_time);
                return true;
            case 1:
                _step = 2;
                Current = null;
                _onEnd?.Invoke();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
        // Returned once: a second Dispose of the same rental must not put it in the pool twice.
        if (!_rented)
        {
            return;
        }

        _rented = false;
        _step = 2;
        _onEnd = null;
        Current = null;
        (t_pool ??= new Stack<TimerRoutine>()).Push(this);
    }
}
