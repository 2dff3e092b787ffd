/*
 * Passes the same argument to the listeners BeginRaise hands out, in index order; one that throws
 * skips the rest, yet EndRaise still runs.
 */
namespace ScrapSaucer.Engine.Events;

/// <summary>Listeners with one argument; see <see cref="ListenerStore{TDelegate}"/>.</summary>
public sealed class Listeners<T> : ListenerStore<Action<T>>
{
    public void Invoke(T argument)
    {
        var items = BeginRaise(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                items[i](argument);
            }
        }
        finally
        {
            EndRaise(items);
        }
    }
}
