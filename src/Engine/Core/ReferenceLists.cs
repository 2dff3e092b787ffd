namespace ScrapSaucer.Engine.Core;

/// <summary>
/// Removal from the engine's live lists by reference. A list's own removal asks the type's default comparer, which
/// the runtime makes at its first use, and that may fall in play (the first camera switched off, a person's first
/// return to its pool).
/// </summary>
public static class ReferenceLists
{
    /// <summary>Removes the first entry that is <paramref name="item"/>; false when there is none.</summary>
    public static bool RemoveFirst<T>(List<T> list, T item) where T : class
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
