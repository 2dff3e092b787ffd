/*
 * Checks that buying a level of each of four stats allocates no memory once the same round of
 * purchases has run before.
 */
namespace ScrapSaucer.Game.Tests.Upgrades;

public class PurchaseAllocationTests
{
    [Fact]
    public void Buying_a_level_of_each_stat_allocates_nothing_once_a_first_purchase_has_run()
    {
        var play = new PlayFixture();
        var all = play.Services.AllUpgrades;
        play.Services.MoneyCounter.AddMoney(10_000_000);
        play.StepFrames(5);

        void BuyOneOfEach()
        {
            all.SpeedUpgrader.TryUpgrade();
            all.StrengthUpgrader.TryUpgrade();
            all.CapacityUpgrader.TryUpgrade();
            all.HeightFlyUpgrader.TryUpgrade();
        }

        BuyOneOfEach();
        // Kept from before the measured round, because a refused purchase could also allocate
        // nothing; the index must have risen.
        var before = all.SpeedUpgrader.CurrentUpgradeIndex;
        Assert.Equal(0, ThreadAllocations.During(BuyOneOfEach));
        Assert.True(all.SpeedUpgrader.CurrentUpgradeIndex > before, "the purchase should have gone through");
    }
}
