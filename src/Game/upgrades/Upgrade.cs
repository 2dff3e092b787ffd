namespace ScrapSaucer.Game.Upgrades;

[Serializable]
public class Upgrade
{
    internal int _upgradeCost;
    internal int _currentCost;

    public int GetCost() => default;
}
