namespace ScrapSaucer.Engine.Physics;

/// <summary>Cell, then slot. A cached delegate: span sorting with an IComparer would allocate on every call.</summary>
internal static class CellEntryComparer
{
    public static readonly Comparison<CellEntry> Comparison = Compare;

    private static int Compare(CellEntry x, CellEntry y)
    {
        var byCell = x.Cell.CompareTo(y.Cell);
        return byCell != 0 ? byCell : x.Slot.CompareTo(y.Slot);
    }
}
