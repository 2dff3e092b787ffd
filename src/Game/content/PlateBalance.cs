/*
 * Holds three plate settings, all required and fixed once built.
 */
namespace ScrapSaucer.Game.Content;

public sealed class PlateBalance
{
    public required float DayPlate { get; init; }

    public required float FullPlate { get; init; }

    public required float NextDayPlate { get; init; }
}
