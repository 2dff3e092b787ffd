/*
 * Helpers over any sequence: a random pick from the current world's generator, and a loop that
 * calls an action.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Foundation;

public static class EnumerableExtensions
{
    /// <summary>A uniformly chosen element; the type's default for an empty sequence.</summary>
    public static T GetRandom<T>(this IEnumerable<T> mass)
    {
        var array = mass as T[] ?? mass.ToArray();
        // An empty sequence draws no random number, so the generator does not advance.
        return array.Length == 0 ? default! : array[World.Current.Random.Range(0, array.Length)];
    }

    public static void Foreach<T>(this IEnumerable<T> enumerable, Action<T>? action)
    {
        // A null action still walks the whole sequence.
        using var enumerator = enumerable.GetEnumerator();
        while (enumerator.MoveNext())
        {
            action?.Invoke(enumerator.Current);
        }
    }
}
