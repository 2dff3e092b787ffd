/*
 * Holds two joystick radius settings, both required and fixed once built.
 */
namespace ScrapSaucer.Game.Content;

public sealed class JoystickBalance
{
    public required float RadiusInsideCircle { get; init; }

    public required float MinActiveRadius { get; init; }
}
