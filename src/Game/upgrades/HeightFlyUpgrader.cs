/*
 * Makes the abstract stat row a concrete component for height levels.
 */
namespace ScrapSaucer.Game.Upgrades;

public sealed class HeightFlyUpgrader : StatUpgrader<HeightFlyUpgrade>
{
}
