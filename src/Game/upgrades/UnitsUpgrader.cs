namespace ScrapSaucer.Game.Upgrades;

public sealed class UnitsUpgrader : StatUpgrader<UnitsUpgrade>
{
    /// <summary>The units the bought levels are worth: the value of the last level bought, 0 before the first.</summary>
    public int BoughtUnits
    {
        get
        {
            var bought = Math.Min(CurrentUpgradeIndex, UpgradesCount);
            return bought > 0 ? _upgrades[bought - 1].Value : 0;
        }
    }
}
