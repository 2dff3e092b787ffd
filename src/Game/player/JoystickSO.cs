/*
 * Holds the knob's travel limit and the shortest drag that steers, fixed once initialised, with
 * defaults 50 and 10.
 */
namespace ScrapSaucer.Game.Player;

public sealed class JoystickSO
{
    private float _radiusInsideCircle = 50f;
    private float _minActiveRadius = 10f;

    public float RadiusInsideCircle { get => _radiusInsideCircle; init => _radiusInsideCircle = value; }

    public float MinActiveRadius { get => _minActiveRadius; init => _minActiveRadius = value; }
}
