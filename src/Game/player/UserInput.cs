/*
 * Holds the joystick passed in at construction, readable outside but replaceable only from within.
 */
namespace ScrapSaucer.Game.Player;

public sealed class UserInput
{
    public UserInput(JoyStick joyStick)
    {
        JoyStick = joyStick;
    }

    public JoyStick JoyStick { get; private set; }
}
