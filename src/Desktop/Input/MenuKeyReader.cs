using Raylib_cs;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Input;

/// <summary>
/// Menu steps from the keys (arrows, with key repeat, and Enter or Space) and the first gamepad (d-pad or left stick,
/// A to press, B to go back), queued into the UI once a frame before the world steps.
/// </summary>
public sealed class MenuKeyReader
{
    // The stick counts as one step when it is pushed past the first and let back inside the second.
    private const float StickPush = 0.6f;
    private const float StickRest = 0.3f;

    private bool _stickHeld;

    /// <summary>The gamepad's B was pressed this frame: the same as Esc.</summary>
    public bool BackPressed { get; private set; }

    public void Read(UISystem ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        Key(ui, KeyboardKey.Up, UINavigation.Up);
        Key(ui, KeyboardKey.Down, UINavigation.Down);
        Key(ui, KeyboardKey.Left, UINavigation.Left);
        Key(ui, KeyboardKey.Right, UINavigation.Right);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space))
        {
            ui.Navigate(UINavigation.Submit);
        }

        BackPressed = false;
        if (!Raylib.IsGamepadAvailable(0))
        {
            _stickHeld = false;
            return;
        }

        Pad(ui, GamepadButton.LeftFaceUp, UINavigation.Up);
        Pad(ui, GamepadButton.LeftFaceDown, UINavigation.Down);
        Pad(ui, GamepadButton.LeftFaceLeft, UINavigation.Left);
        Pad(ui, GamepadButton.LeftFaceRight, UINavigation.Right);
        Pad(ui, GamepadButton.RightFaceDown, UINavigation.Submit);
        BackPressed = Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight);
        if (StickStep(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY), ref _stickHeld) is { } step)
        {
            ui.Navigate(step);
        }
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

    private static void Key(UISystem ui, KeyboardKey key, UINavigation step)
    {
        if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key))
        {
            ui.Navigate(step);
        }
    }

    private static void Pad(UISystem ui, GamepadButton button, UINavigation step)
    {
        if (Raylib.IsGamepadButtonPressed(0, button))
        {
            ui.Navigate(step);
        }
    }
}
