namespace ScrapSaucer.Engine.Core;

/// <summary>
/// Search and removal in live lists by reference. A list's own search asks the type's default comparer, which the
/// runtime makes at its first use, and that may fall in play (the first camera switched off, a magnet's first part).
/// </summary>
public static class ReferenceLists
{
    /// <summary>Where <paramref name="item"/> first stands in the list, or -1.</summary>
    public static int IndexOf<T>(List<T> list, T item) where T : class
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool Contains<T>(List<T> list, T item) where T : class => IndexOf(list, item) >= 0;

    /// <summary>Removes the first entry that is <paramref name="item"/>; false when there is none.</summary>
    public static bool RemoveFirst<T>(List<T> list, T item) where T : class
    {
        var index = IndexOf(list, item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        return true;
    }
}
