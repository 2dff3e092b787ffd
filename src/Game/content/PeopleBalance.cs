/*
 * Holds the people settings, with two for fireballs, all required and fixed once built.
 */
namespace ScrapSaucer.Game.Content;

public sealed class PeopleBalance
{
    public required float ImmortalDelay { get; init; }

    public required int PreloadCount { get; init; }

    public required float FireballTime { get; init; }

    public required float FireballScale { get; init; }
}
