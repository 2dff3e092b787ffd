namespace ScrapSaucer.Engine.Core;

/// <summary>
/// Every component of one type a world has made, in creation order, so a query by type reads its own list instead
/// of walking every object. Made at the first query of its type; from then on each new component is offered to it.
/// Destroyed members are dropped as a query passes them.
/// </summary>
internal abstract class TypeRegistry
{
    public abstract void Offer(Component component);

    /// <summary>A member renumbered as new goes where a member made now would be: last.</summary>
    public abstract void MoveToEnd(Component component);
}

internal sealed class TypeRegistry<T> : TypeRegistry
    where T : class
{
    private readonly List<Component> _members = new();

    public int Count => _members.Count;

    /// <summary>Takes in what already exists (in any order), sorted into creation order.</summary>
    public void Fill(List<T> existing, Comparison<Component> byCreation)
    {
        _members.EnsureCapacity(existing.Count);
        for (var i = 0; i < existing.Count; i++)
        {
            _members.Add((Component)(object)existing[i]);
        }

        _members.Sort(byCreation);
    }

    public override void Offer(Component component)
    {
        if (component is T)
        {
            // Offered as they are made, so the list stays in creation order.
            _members.Add(component);
        }
    }

    public override void MoveToEnd(Component component)
    {
        if (component is not T)
        {
            return;
        }

        var index = _members.IndexOf(component);
        if (index >= 0)
        {
            _members.RemoveAt(index);
            _members.Add(component);
        }
    }

    /// <summary>Whether <see cref="Collect"/> would find anything, without a list.</summary>
    public bool HasAny(bool includeInactive) => Sweep(null, includeInactive) > 0;

    /// <summary>The members in loaded scenes, live ones only unless <paramref name="includeInactive"/>.</summary>
    public void Collect(List<T> results, bool includeInactive)
    {
        results.Clear();
        Sweep(results, includeInactive);
    }

    /// <summary>Drops destroyed members and counts (and adds to <paramref name="results"/>, if any) those a query sees.</summary>
    private int Sweep(List<T>? results, bool includeInactive)
    {
        var seen = 0;
        var write = 0;
        for (var read = 0; read < _members.Count; read++)
        {
            var member = _members[read];
            if (member.IsDestroyed)
            {
                continue;
            }

            _members[write++] = member;
            var go = member.GameObject;
            if (go.Scene.IsLoaded && (includeInactive || go.ActiveInHierarchy))
            {
                seen++;
                results?.Add((T)(object)member);
            }
        }

        _members.RemoveRange(write, _members.Count - write);
        return seen;
    }
}
