using System.Numerics;
using Raylib_cs;

namespace ScrapSaucer.Desktop.Input;

/// <summary>W A S D, the arrow keys and the first gamepad's left stick, merged into one direction.</summary>
public static class KeyboardGamepadReader
{
    private const float StickDeadZone = 0.15f;

    public static Vector2 Read()
    {
        var keys = Vector2.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right))
        {
            keys.X += 1f;
        }

        if (Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left))
        {
            keys.X -= 1f;
        }

        if (Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up))
        {
            keys.Y += 1f;
        }

        if (Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down))
        {
            keys.Y -= 1f;
        }

        if (keys != Vector2.Zero)
        {
            return Vector2.Normalize(keys);
        }

        if (!Raylib.IsGamepadAvailable(0))
        {
            return Vector2.Zero;
        }

        // The stick's y axis points down.
        var stick = new Vector2(
            Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return ApplyDeadZone(stick);
    }

    /// <summary>Zero inside the dead zone, then rescaled so the edge of the zone is 0 and full tilt is 1.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length <= StickDeadZone)
        {
            return Vector2.Zero;
        }

        var scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }
}
