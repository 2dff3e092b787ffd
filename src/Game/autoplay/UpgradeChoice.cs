using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// What the bot buys on the upgrade screen: the most useful stat it can pay for (strength while a building is
/// locked, else capacity, speed, strength, height), weighed by <see cref="AutoShopper"/> against units and looks.
/// </summary>
internal sealed class UpgradeChoice
{
    private static readonly UpgradeRow[] StrengthFirst = [UpgradeRow.Strength, UpgradeRow.Capacity, UpgradeRow.Speed, UpgradeRow.HeightFly];
    private static readonly UpgradeRow[] CapacityFirst = [UpgradeRow.Capacity, UpgradeRow.Speed, UpgradeRow.Strength, UpgradeRow.HeightFly];

    private readonly World _world;
    private readonly ServicesScene _services;
    private readonly LevelView _level;
    private readonly AutoShopper _shopper;

    public UpgradeChoice(World world, ServicesScene services, LevelView level)
    {
        _world = world;
        _services = services;
        _level = level;
        _shopper = new AutoShopper(services);
    }

    /// <summary>The tab or buy button to press next on the open screen, or null when nothing is worth a press.</summary>
    public Button? NextPress()
    {
        // The tutorial's last step asks for strength: that comes before anything else.
        var tutorialAsks = _services.UpgradeCanvas.TutorialFinger.ActiveSelf;
        if (ChooseRow(tutorialAsks) is { } row)
        {
            return _shopper.NextPress(UpgradeRows.BuyButton(_services, row), UpgradeRows.Price(_services.AllUpgrades, row), statOnly: tutorialAsks);
        }

        return _shopper.NextPress(null, int.MaxValue, statOnly: tutorialAsks);
    }

    public bool CanAffordSomething()
    {
        var money = _services.MoneyCounter.CurrentValue;
        for (var i = 0; i < StrengthFirst.Length; i++)
        {
            if (UpgradeRows.Price(_services.AllUpgrades, StrengthFirst[i]) <= money)
            {
                return true;
            }
        }

        return _shopper.CanAffordExtra(money);
    }

    private UpgradeRow? ChooseRow(bool strengthFirst)
    {
        var order = strengthFirst || _level.AnyLockedBuilding(_world) ? StrengthFirst : CapacityFirst;
        var money = _services.MoneyCounter.CurrentValue;
        for (var i = 0; i < order.Length; i++)
        {
            // A player reads the price on the button: a green button whose price is above the coins is not worth a tap.
            if (ButtonPresser.IsPressable(UpgradeRows.BuyButton(_services, order[i])) && UpgradeRows.Price(_services.AllUpgrades, order[i]) <= money)
            {
                return order[i];
            }
        }

        return null;
    }
}
