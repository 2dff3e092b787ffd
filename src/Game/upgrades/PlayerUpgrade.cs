using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>A button target that only charges a fixed price.</summary>
public sealed class PlayerUpgrade : Behaviour
{
    internal MoneyCounter _moneyCounter = null!;
    internal int _upCost = 500;

    public void TryUpgrade() => _moneyCounter.TrySpendMoney(_upCost);
}
