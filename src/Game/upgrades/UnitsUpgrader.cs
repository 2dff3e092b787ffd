namespace ScrapSaucer.Game.Upgrades;

public sealed class UnitsUpgrader : StatUpgrader<UnitsUpgrade>
{
}
