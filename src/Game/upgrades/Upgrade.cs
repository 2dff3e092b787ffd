namespace ScrapSaucer.Game.Upgrades;

/// <summary>The price of one level of a stat; the charged price is taken from the authored one on first request.</summary>
[Serializable]
public class Upgrade
{
    internal int _upgradeCost;
    internal int _currentCost;

    public int GetCost()
    {
        if (_currentCost > 0)
        {
            return _currentCost;
        }

        _currentCost = _upgradeCost;
        return _currentCost;
    }
}
