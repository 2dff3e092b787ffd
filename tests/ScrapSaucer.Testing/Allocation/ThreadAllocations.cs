namespace ScrapSaucer.Testing;

/// <summary>Bytes the calling thread allocates while it does some work, for tests that allow none.</summary>
public static class ThreadAllocations
{
    /// <summary>
    /// Under load the count can move by bytes this work never asked for (another test's collection, the collector
    /// balancing its heaps), so the work is measured again in a fresh window while any counted bytes: a real
    /// allocation counts in every window, so the fewest bytes any window counted are the answer.
    /// </summary>
    public static long During(Action work, int windows = 5)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < windows && fewest > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
