/*
 * Checks that overwriting a counter allocates nothing; the first save runs outside the
 * measurement, so whatever is set up once for a key is not counted.
 */
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Save;

public sealed class ProgressRecordsTests
{
    [Fact]
    public void SavingACounterAgainMakesNoKeyAndKeepsTheValue()
    {
        _ = GameWorld.Create();
        ProgressRecords.SaveCount("PartsDelivered", 1);

        var bytes = ThreadAllocations.During(() => ProgressRecords.SaveCount("PartsDelivered", 2));

        Assert.Equal(0, bytes);
        Assert.Equal(2, ProgressRecords.Count("PartsDelivered"));
    }
}
