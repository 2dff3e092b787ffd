/*
 * Carries a building's people count, strength figure and material data as init-only values.
 */
namespace ScrapSaucer.Game.City;

public sealed class BuildingData
{
    public int HumanCount { get; init; }

    public int ActiveStrength { get; init; }

    public MaterialSetterData MaterialSetterData { get; init; } = null!;
}
