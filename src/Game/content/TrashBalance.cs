/*
 * Holds two trash flight timings, both required and fixed once built.
 */
namespace ScrapSaucer.Game.Content;

public sealed class TrashBalance
{
    public required float FlyDelay { get; init; }

    public required float FlyDuration { get; init; }
}
