using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>The five stat upgraders of the run, in one place for the components that need several of them.</summary>
public sealed class AllUpgrades : Behaviour
{
    internal SpeedUpgrader _speedUpgrader = null!;
    internal StrengthUpgrader _strengthUpgrader = null!;
    internal CapacityUpgrader _capacityUpgrader = null!;
    internal UnitsUpgrader _unitsUpgrader = null!;
    internal HeightFlyUpgrader _heightFlyUpgrader = null!;

    public SpeedUpgrader SpeedUpgrader => _speedUpgrader;

    public StrengthUpgrader StrengthUpgrader => _strengthUpgrader;

    public CapacityUpgrader CapacityUpgrader => _capacityUpgrader;

    public UnitsUpgrader UnitsUpgrader => _unitsUpgrader;

    public HeightFlyUpgrader HeightFlyUpgrader => _heightFlyUpgrader;

    /// <summary>Charges every stat's levels at the given level's prices.</summary>
    public void SetPrices(Levels.LevelScaling scaling)
    {
        _speedUpgrader?.SetPrices(scaling);
        _strengthUpgrader?.SetPrices(scaling);
        _capacityUpgrader?.SetPrices(scaling);
        _unitsUpgrader?.SetPrices(scaling);
        _heightFlyUpgrader?.SetPrices(scaling);
    }
}
