/*
 * Gives the abstract stat row a concrete type to attach for speed.
 */
namespace ScrapSaucer.Game.Upgrades;

public sealed class SpeedUpgrader : StatUpgrader<SpeedUpgrade>
{
}
