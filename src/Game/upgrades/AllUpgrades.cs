using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Upgrades;

public sealed class AllUpgrades : Behaviour
{
    internal SpeedUpgrader _speedUpgrader = null!;
    internal StrengthUpgrader _strengthUpgrader = null!;
    internal CapacityUpgrader _capacityUpgrader = null!;
    internal UnitsUpgrader _unitsUpgrader = null!;
    internal HeightFlyUpgrader _heightFlyUpgrader = null!;

    public SpeedUpgrader SpeedUpgrader => default!;

    public StrengthUpgrader StrengthUpgrader => default!;

    public CapacityUpgrader CapacityUpgrader => default!;

    public UnitsUpgrader UnitsUpgrader => default!;

    public HeightFlyUpgrader HeightFlyUpgrader => default!;
}
