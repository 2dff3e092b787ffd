using System.Numerics;

namespace ScrapSaucer.Desktop.Input;

/// <summary>The host writes the frame's direction here before the world steps; the game reads it.</summary>
public sealed class DirectionInput : IInputSource
{
    private Vector2 _direction;

    public Vector2 Direction => _direction;

    /// <summary>Stores the direction, clamped to the unit circle.</summary>
    public void Set(Vector2 direction)
    {
        var lengthSquared = direction.LengthSquared();
        _direction = lengthSquared > 1f ? direction / MathF.Sqrt(lengthSquared) : direction;
    }
}
