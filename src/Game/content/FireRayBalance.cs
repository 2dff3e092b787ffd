/*
 * Holds the fire ray's three timing figures, required and fixed once built.
 */
namespace ScrapSaucer.Game.Content;

public sealed class FireRayBalance
{
    public required float ActiveTime { get; init; }

    public required float ShowRayDuration { get; init; }

    public required float HideRayDuration { get; init; }
}
