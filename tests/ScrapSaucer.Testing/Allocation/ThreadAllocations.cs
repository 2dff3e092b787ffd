namespace ScrapSaucer.Testing;

/// <summary>Bytes the calling thread allocates while it does some work, for tests that allow none.</summary>
public static class ThreadAllocations
{
    /// <summary>
    /// A garbage collection that other threads (other tests) set off while the work runs can shift this thread's
    /// count by part of its allocation buffer, so a window that saw one and counted bytes is measured again: a real
    /// allocation counts in every window, so the fewest bytes any window counted are the answer.
    /// </summary>
    public static long During(Action work, int windows = 5)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < windows; i++)
        {
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0 || GC.CollectionCount(0) == collections)
            {
                return bytes;
            }

            fewest = Math.Min(fewest, bytes);
        }

        return fewest;
    }
}
