namespace ScrapSaucer.Tools.Levels;

/// <summary>Repeatable variety from a map id: the same file always makes the same level.</summary>
public static class StableHash
{
    public static float Unit(ulong id, int salt)
    {
        var z = id + (0x9E3779B97F4A7C15UL * (ulong)(salt + 1));
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    public static T Pick<T>(IReadOnlyList<T> items, ulong id, int salt) => items[(int)(Unit(id, salt) * items.Count) % items.Count];
}
