/*
 * Holds a whole-number value, so UnitsUpgrader.BoughtUnits can return it unconverted.
 */
namespace ScrapSaucer.Game.Upgrades;

[Serializable]
public sealed class UnitsUpgrade : Upgrade
{
    internal int _value;

    public int Value => _value;
}
