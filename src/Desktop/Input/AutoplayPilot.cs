using System.Numerics;

namespace ScrapSaucer.Desktop.Input;

/// <summary>
/// Steers by the joystick direction alone until the game can play itself: a slow figure of eight with short
/// pauses, a pure function of game time so headless runs repeat exactly.
/// </summary>
public static class AutoplayPilot
{
    private const float Period = 12f;

    public static Vector2 DirectionAt(double time)
    {
        var phase = (float)(time % Period) / Period;
        // The first tenth of each lap rests, so "no input" paths run too.
        if (phase < 0.1f)
        {
            return Vector2.Zero;
        }

        var angle = (phase - 0.1f) / 0.9f * MathF.Tau;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(2f * angle));
        var length = direction.Length();
        return length > 1e-4f ? direction / length * 0.85f : Vector2.Zero;
    }
}
