namespace ScrapSaucer.Engine.Physics;

/// <summary>
/// Creation order of the first collider, then of the second: the order callbacks are raised in. A cached delegate:
/// span sorting with an IComparer would allocate on every call.
/// </summary>
internal static class ColliderPairComparer
{
    public static readonly Comparison<ColliderPair> Comparison = Compare;

    public static int Compare(Collider xa, Collider xb, Collider ya, Collider yb)
    {
        var byFirst = xa.Sequence.CompareTo(ya.Sequence);
        return byFirst != 0 ? byFirst : xb.Sequence.CompareTo(yb.Sequence);
    }

    private static int Compare(ColliderPair x, ColliderPair y) => Compare(x.A, x.B, y.A, y.B);
}
