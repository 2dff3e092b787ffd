using System.Numerics;
using ScrapSaucer.Game.Pause;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// Hands the host's key and gamepad direction to the joystick, except while a screen is open (the pause menu, the
/// upgrade screen, the win screen): keys held while shopping must not fly the saucer off the plate.
/// </summary>
public sealed class KeySteering
{
    private readonly JoyStick _joyStick;
    private readonly PauseMenu _pauseMenu;
    private readonly BaseCanvas[] _screens;

    public KeySteering(JoyStick joyStick, PauseMenu pauseMenu, params BaseCanvas[] screens)
    {
        _joyStick = joyStick;
        _pauseMenu = pauseMenu;
        _screens = screens;
    }

    public bool ScreenOpen
    {
        get
        {
            if (_pauseMenu.IsOpen)
            {
                return true;
            }

            for (var i = 0; i < _screens.Length; i++)
            {
                if (_screens[i].GameObject.ActiveSelf)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Push(Vector2 direction) => _joyStick.SetExternalDirection(ScreenOpen ? Vector2.Zero : direction);
}
