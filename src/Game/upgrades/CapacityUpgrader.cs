/*
 * Binds the shared stat row to capacity levels; its behaviour is inherited.
 */
namespace ScrapSaucer.Game.Upgrades;

public sealed class CapacityUpgrader : StatUpgrader<CapacityUpgrade>
{
}
