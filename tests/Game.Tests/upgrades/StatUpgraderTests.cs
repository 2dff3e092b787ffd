/*
 * Checks what an upgrade row shows and does as coins are spent, levels are bought and the row is
 * switched off. Each test builds an UpgradeFixture with a number of coins and adds rows with short
 * price lists, then buys through the button or TryUpgrade and reads the labels, bar and buttons.
 * Rows of one fixture share its money counter, which is how a spend made elsewhere reaches them.
 */
using System.Numerics;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Upgrades;

public sealed class StatUpgraderTests
{
    [Fact]
    public void ANewPlayerWithoutCoinsSeesTheFirstPriceAndTheLockedButton()
    {
        var fixture = new UpgradeFixture(0);

        var row = fixture.StrengthRow(10, 20);

        Assert.Equal("Lv.0", row._levelText.Value);
        Assert.All(row._costText, label => Assert.Equal("10", label.Value));
        // No level is bought yet, so the bar has no width but keeps its height.
        Assert.Equal(new Vector2(0f, UpgradeFixture.BarHeight), row._slider.SizeDelta);
        Assert.True(row._lockBuyButton.ActiveSelf);
        Assert.False(row._buyButton.GameObject.ActiveSelf);
        Assert.False(row._full.ActiveSelf);
    }

    /// <summary>
    /// The values stand around the price of 10: 9 coins are too few, and exactly 10 are enough.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void TheBuyButtonShowsExactlyWhenTheCoinsCoverThePrice(int coins, bool affordable)
    {
        var fixture = new UpgradeFixture(coins);

        var row = fixture.StrengthRow(10);

        Assert.Equal(affordable, row._buyButton.GameObject.ActiveSelf);
        Assert.Equal(!affordable, row._lockBuyButton.ActiveSelf);
    }

    [Fact]
    public void AClickBuysAndTheRowShowsTheNextLevel()
    {
        var fixture = new UpgradeFixture(100);
        var row = fixture.StrengthRow(10, 1234, 30);

        row._buyButton.OnClick.Invoke();

        Assert.Equal(1, row.CurrentUpgradeIndex);
        Assert.Equal("Lv.1", row._levelText.Value);
        Assert.All(row._costText, label => Assert.Equal("1234", label.Value));
        // One of three levels is bought, so the bar has a third of its 300 width, which is 100.
        Assert.Equal(UpgradeFixture.BarWidth / 3, row._slider.SizeDelta.X, 3);
        Assert.Equal(UpgradeFixture.BarHeight, row._slider.SizeDelta.Y);
    }

    [Fact]
    public void BuyingTheLastLevelShowsTheFullMarkAndShrinksTheButtonInAThirdOfASecond()
    {
        var fixture = new UpgradeFixture(100);
        var row = fixture.StrengthRow(10, 20);
        // The two levels cost 10 and 20, so 100 coins cover both and only the second purchase
        // fills the row.
        row.TryUpgrade();

        row.TryUpgrade();

        Assert.True(row._full.ActiveSelf);
        Assert.Equal("Lv.2", row._levelText.Value);
        Assert.Equal(new Vector2(UpgradeFixture.BarWidth, UpgradeFixture.BarHeight), row._slider.SizeDelta);
        var button = row._buyButton.GameObject.RectTransform!;
        // At 0.15 seconds the button must be partly shrunk; the next step brings the total to
        // 0.35, just past a third of a second.
        fixture.StepSeconds(0.15f);
        Assert.InRange(button.SizeDelta.X, 1f, UpgradeFixture.ButtonSize.X - 1f);
        fixture.StepSeconds(0.2f);
        Assert.Equal(Vector2.Zero, button.SizeDelta);
    }

    [Fact]
    public void AnEmptyTableStartsFullWithNeitherButton()
    {
        var fixture = new UpgradeFixture(100);

        var row = fixture.StrengthRow();
        // With no levels there is nothing to buy, so the call must leave the 100 coins alone.
        row.TryUpgrade();

        Assert.True(row._full.ActiveSelf);
        Assert.Equal("Lv.0", row._levelText.Value);
        Assert.False(row._buyButton.GameObject.ActiveSelf);
        Assert.False(row._lockBuyButton.ActiveSelf);
        Assert.Equal(100, fixture.MoneyCounter.CurrentValue);
    }

    [Fact]
    public void ASpendAnywhereRefreshesEveryEnabledRow()
    {
        var fixture = new UpgradeFixture(15);
        var strength = fixture.StrengthRow(10);
        var speed = fixture.Row<SpeedUpgrader, SpeedUpgrade>([new SpeedUpgrade { _upgradeCost = 10 }]);
        var hidden = fixture.Row<CapacityUpgrader, CapacityUpgrade>([new CapacityUpgrade { _upgradeCost = 10 }]);
        // The row was enabled with 15 coins and already showed its buy button, which it keeps
        // while it is off.
        hidden.GameObject.SetActive(false);

        // This leaves 9 coins, one short of the price of 10 in each row, so a row that hears of
        // the spend has to lock.
        fixture.MoneyCounter.TrySpendMoney(6);

        Assert.True(strength._lockBuyButton.ActiveSelf);
        Assert.True(speed._lockBuyButton.ActiveSelf);
        Assert.True(hidden._buyButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void AfterAPurchaseEveryRowIsCheckedAgainstTheCoinsLeftAndItsNextPrice()
    {
        var fixture = new UpgradeFixture(50);
        var bought = fixture.StrengthRow(10, 100);
        var other = fixture.Row<SpeedUpgrader, SpeedUpgrade>([new SpeedUpgrade { _upgradeCost = 45 }]);

        bought._buyButton.OnClick.Invoke();

        // 40 coins left: the next strength level costs 100 and speed 45, so neither green button buys anything.
        Assert.Equal(1, bought.CurrentUpgradeIndex);
        Assert.False(bought._buyButton.GameObject.ActiveSelf);
        Assert.True(bought._lockBuyButton.ActiveSelf);
        Assert.False(other._buyButton.GameObject.ActiveSelf);
        Assert.True(other._lockBuyButton.ActiveSelf);
    }

    [Fact]
    public void CoinsGainedWhileOpenLeaveTheButtonsAsTheyAre()
    {
        var fixture = new UpgradeFixture(0);
        var row = fixture.StrengthRow(10);

        // 50 coins would cover the price of 10, yet the row stays locked: a gain does not refresh
        // it, whereas a spend does.
        fixture.MoneyCounter.AddMoney(50);

        Assert.True(row._lockBuyButton.ActiveSelf);
    }

    [Fact]
    public void ADisabledRowNoLongerBuysOnClickNorListensToSpends()
    {
        var fixture = new UpgradeFixture(100);
        var row = fixture.StrengthRow(10, 20);
        row.GameObject.SetActive(false);

        row._buyButton.OnClick.Invoke();
        // Only 5 coins are left, which would lock the row if it still listened; the buy button
        // staying visible shows that it does not.
        fixture.MoneyCounter.TrySpendMoney(95);

        Assert.Equal(0, row.CurrentUpgradeIndex);
        Assert.True(row._buyButton.GameObject.ActiveSelf);
        Assert.False(row._buyButton.OnClick.HasListeners);
    }
}
