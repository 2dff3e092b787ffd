/*
 * Calls the listeners BeginRaise hands out, in index order up to its count; EndRaise gets the
 * array back even when one throws.
 */
namespace ScrapSaucer.Engine.Events;

/// <summary>Listeners without arguments; see <see cref="ListenerStore{TDelegate}"/>.</summary>
public sealed class Listeners : ListenerStore<Action>
{
    public void Invoke()
    {
        var items = BeginRaise(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                items[i]();
            }
        }
        finally
        {
            EndRaise(items);
        }
    }
}
