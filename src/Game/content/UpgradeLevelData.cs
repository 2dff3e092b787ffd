/*
 * Pairs one upgrade level's cost with its value; UpgradeTables checks both.
 */
namespace ScrapSaucer.Game.Content;

public sealed class UpgradeLevelData
{
    public required int Cost { get; init; }

    public required float Value { get; init; }
}
