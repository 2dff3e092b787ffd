using Raylib_cs;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Input;

/// <summary>
/// Menu steps from the keys (arrows, with key repeat, and Enter or Space) and the first gamepad (d-pad or left stick,
/// A to press, B to go back), as the frame's keys, read once a frame before the world steps.
/// </summary>
public sealed class MenuKeyReader
{
    // The stick counts as one step when it is pushed past the first and let back inside the second.
    private const float StickPush = 0.6f;
    private const float StickRest = 0.3f;

    private bool _stickHeld;

    /// <summary>The menu steps and Esc (or the gamepad's B), added to the frame's keys.</summary>
    public InputKeys Read()
    {
        var keys = InputKeys.None;
        keys |= Key(KeyboardKey.Up, InputKeys.MenuUp) | Key(KeyboardKey.Down, InputKeys.MenuDown)
            | Key(KeyboardKey.Left, InputKeys.MenuLeft) | Key(KeyboardKey.Right, InputKeys.MenuRight);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space))
        {
            keys |= InputKeys.MenuSubmit;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            keys |= InputKeys.Back;
        }

        if (!Raylib.IsGamepadAvailable(0))
        {
            _stickHeld = false;
            return keys;
        }

        keys |= Pad(GamepadButton.LeftFaceUp, InputKeys.MenuUp) | Pad(GamepadButton.LeftFaceDown, InputKeys.MenuDown)
            | Pad(GamepadButton.LeftFaceLeft, InputKeys.MenuLeft) | Pad(GamepadButton.LeftFaceRight, InputKeys.MenuRight)
            | Pad(GamepadButton.RightFaceDown, InputKeys.MenuSubmit) | Pad(GamepadButton.RightFaceRight, InputKeys.Back);
        if (StickStep(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY), ref _stickHeld) is { } step)
        {
            keys |= step switch
            {
                UINavigation.Up => InputKeys.MenuUp,
                UINavigation.Down => InputKeys.MenuDown,
                UINavigation.Left => InputKeys.MenuLeft,
                _ => InputKeys.MenuRight,
            };
        }

        return keys;
    }

    /// <summary>One step per push of the stick (its y axis points down), none while it stays pushed.</summary>
    public static UINavigation? StickStep(float x, float y, ref bool held)
    {
        var reach = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (held)
        {
            held = reach > StickRest;
            return null;
        }

        if (reach < StickPush)
        {
            return null;
        }

        held = true;
        return MathF.Abs(x) >= MathF.Abs(y)
            ? (x > 0f ? UINavigation.Right : UINavigation.Left)
            : (y > 0f ? UINavigation.Down : UINavigation.Up);
    }

    private static InputKeys Key(KeyboardKey key, InputKeys step) =>
        Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key) ? step : InputKeys.None;

    private static InputKeys Pad(GamepadButton button, InputKeys step) =>
        Raylib.IsGamepadButtonPressed(0, button) ? step : InputKeys.None;
}
