/*
 * Holds the day reveal's three timing figures, required and fixed once built.
 */
namespace ScrapSaucer.Game.Content;

public sealed class DayRevealBalance
{
    public required float CameraDelay { get; init; }

    public required float ScaleDuration { get; init; }

    public required float EnableDelay { get; init; }
}
