using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Skins;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// The bot's shopping beyond the stat rows: unit saucers and skins. Of the stat the bot wants, the next unit and the
/// cheapest skin not owned and not worn, it buys the cheapest it can afford, switching tabs as a player would; with
/// nothing to buy it wears the dearest look it owns.
/// </summary>
internal sealed class AutoShopper
{
    private readonly ServicesScene _services;

    public AutoShopper(ServicesScene services) => _services = services;

    public bool CanAffordExtra(int money) => UnitsPrice <= money || CheapestSkin(out _) <= money;

    /// <summary>What to press next on the open upgrade screen: a tab, a buy button, or null when nothing is worth it.</summary>
    public Button? NextPress(Button? statButton, int statPrice, bool statOnly)
    {
        var money = _services.MoneyCounter.CurrentValue;
        var statCost = statButton is null ? int.MaxValue : statPrice;
        var unitsCost = statOnly ? int.MaxValue : UnitsPrice;
        var skin = -1;
        var skinCost = statOnly ? int.MaxValue : CheapestSkin(out skin);
        var cheapest = Math.Min(statCost, Math.Min(unitsCost, skinCost));
        var canvas = _services.UpgradeCanvas;
        if (cheapest > money)
        {
            return statOnly ? null : WearDearest(canvas);
        }

        if (cheapest == skinCost && skinCost < statCost && skinCost < unitsCost)
        {
            return canvas.IsSkinsTabOpen ? _services.SkinBuyButtons[skin] : _services.SkinsTabButton;
        }

        if (!canvas.IsStatsTabOpen)
        {
            return _services.StatsTabButton;
        }

        return cheapest == statCost ? statButton : UpgradeRows.BuyButton(_services, UpgradeRow.Units);
    }

    /// <summary>With nothing to buy, puts on the dearest look owned, as a player shows off the best one.</summary>
    private Button? WearDearest(UpgradeCanvas canvas)
    {
        var cards = _services.UISkinSetter.Skins;
        var best = -1;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].IsOwned && (best < 0 || cards[i].UnlockCost > cards[best].UnlockCost))
            {
                best = i;
            }
        }

        if (best < 0 || cards[best].SkinType == Statistics.GetActiveUfoSkin())
        {
            return null;
        }

        return canvas.IsSkinsTabOpen ? _services.SkinSelectButtons[best] : _services.SkinsTabButton;
    }

    private int UnitsPrice => UpgradeRows.Price(_services.AllUpgrades, UpgradeRow.Units);

    private int CheapestSkin(out int index)
    {
        index = -1;
        var best = int.MaxValue;
        var cards = _services.UISkinSetter.Skins;
        for (var i = 0; i < cards.Count; i++)
        {
            // Owned looks, the starting one among them, have no buy button to press.
            var price = cards[i].UnlockCost;
            if (!cards[i].IsOwned && cards[i].SkinType != Statistics.GetActiveUfoSkin() && price < best)
            {
                best = price;
                index = i;
            }
        }

        return index < 0 ? int.MaxValue : cards[index].UnlockCost;
    }
}
