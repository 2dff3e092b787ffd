/*
 * Checks the allocation counter with one delegate that allocates nothing and one whose 1000-byte
 * array is kept in a static field.
 */
namespace ScrapSaucer.Engine.Tests.TestSupport;

public sealed class ThreadAllocationsTests
{
    private static object? _kept;

    [Fact]
    public void Work_that_allocates_counts_its_bytes_and_work_that_does_not_counts_none()
    {
        var none = 0;
        Assert.Equal(0, ThreadAllocations.During(() => none++));
        Assert.True(ThreadAllocations.During(() => _kept = new byte[1000]) >= 1000);
        Assert.NotNull(_kept);
    }
}
