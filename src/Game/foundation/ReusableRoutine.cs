using System.Collections;

namespace ScrapSaucer.Game.Foundation;

/// <summary>
/// A routine written by hand so it can be reused: the scheduler disposes a routine's steps when it ends or is stopped,
/// which puts it back in its type's pool (one per thread, as worlds are). A second Dispose of one rental does nothing.
/// </summary>
internal abstract class ReusableRoutine<T> : IEnumerator, IDisposable
    where T : ReusableRoutine<T>, new()
{
    [ThreadStatic]
    private static Stack<T>? t_pool;

    private bool _rented;

    public abstract object? Current { get; }

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
        if (!_rented)
        {
            return;
        }

        _rented = false;
        Release();
        (t_pool ??= new Stack<T>()).Push((T)this);
    }

    /// <summary>Fills this thread's pool to at least <paramref name="count"/>, so that many may run at once without a new one.</summary>
    internal static void Reserve(int count)
    {
        var pool = t_pool ??= new Stack<T>(count);
        pool.EnsureCapacity(count);
        while (pool.Count < count)
        {
            pool.Push(new T());
        }
    }

    /// <summary>A pooled one when there is one, else a new one; the caller sets its arguments.</summary>
    protected static T Rent()
    {
        var pool = t_pool ??= new Stack<T>();
        var routine = pool.Count > 0 ? pool.Pop() : new T();
        routine._rented = true;
        return routine;
    }

    /// <summary>Drops what the routine held (callbacks), so a pooled one keeps nothing alive, and ends it.</summary>
    protected abstract void Release();
}
