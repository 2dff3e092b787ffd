using System.Numerics;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Game.Pause;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// Lets the host's stick through to the joystick, except while a screen is open (the pause menu, the upgrade screen,
/// the win screen): keys held while shopping must not fly the saucer off the plate. While the bot flies, it holds the
/// host's stick back altogether.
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
        joyStick._keySteering = this;
    }

    /// <summary>False while the game steers itself, so the host's stick moves nothing.</summary>
    public bool HostSteers { get; set; } = true;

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

    /// <summary>Writes the host's stick alone into the world's input, as a host with no other input to give would.</summary>
    public void Push(Vector2 direction) => _joyStick.World.Input.SetStick(direction);
}
