/*
 * Ties StatUpgrader to strength levels, whose type name keys the saved count.
 */
namespace ScrapSaucer.Game.Upgrades;

public sealed class StrengthUpgrader : StatUpgrader<StrengthUpgrade>
{
}
