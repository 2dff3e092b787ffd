using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Upgrades;

public sealed class PlayerUpgrade : Behaviour
{
    internal MoneyCounter _moneyCounter = null!;
    internal int _upCost = 500;

    public void TryUpgrade()
    {
    }
}
