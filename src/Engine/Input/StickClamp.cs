using System.Numerics;

namespace ScrapSaucer.Engine.Input;

/// <summary>A stick direction as the game takes it: inside the unit circle, and zero when not finite.</summary>
public static class StickClamp
{
    public static Vector2 Apply(Vector2 direction)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y))
        {
            return Vector2.Zero;
        }

        var lengthSquared = direction.LengthSquared();
        return lengthSquared > 1f ? direction / MathF.Sqrt(lengthSquared) : direction;
    }
}
