using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Settings;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Pause;

/// <summary>
/// The pause menu and what Esc means. While it is open the world's clock stands still (routines, tweens, fixed steps
/// and day timers with it) and only the UI takes input. It lives on the always-active services object, so it hears
/// focus changes while its canvas is hidden.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    internal GameObject _menu = null!;
    internal CanvasSetter _canvasSetter = null!;
    internal UpgradeCanvas _upgradeCanvas = null!;
    internal SoundSettings _sound = null!;
    internal ToggleSwitch _soundSwitch = null!;
    internal SliderBar _volume = null!;
    internal Title.TitleCard? _titleCard;
    internal Menus.ScreenStack? _screens;
    private bool _hadFocus;
    private Action? _showSound;
    private Action<bool>? _setSoundOn;
    private Action<float>? _setVolume;
    private Action? _saveSound;

    /// <summary>The fullscreen row was pressed; the host owns the window and flips it.</summary>
    public event Action? onFullscreenRequested;

    public bool IsOpen { get; private set; }

    /// <summary>Off for the bot: a watched run must not stop because another window took the focus.</summary>
    public bool PauseOnFocusLoss { get; set; } = true;

    public void Construct(CanvasSetter canvasSetter, UpgradeCanvas upgradeCanvas)
    {
        _canvasSetter = canvasSetter;
        _upgradeCanvas = upgradeCanvas;
    }

    /// <summary>Esc closes the screen that is open (this menu or the upgrade screen), otherwise opens this menu.</summary>
    public void HandleEscape()
    {
        if (_screens is not null && _screens.Back())
        {
            return;
        }

        if (IsOpen)
        {
            Close();
        }
        else if (_canvasSetter.ActiveCanvases.Contains(_upgradeCanvas))
        {
            _upgradeCanvas.InvokeExitButtonDown();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        IsOpen = true;
        World.Time.Paused = true;
        // Opening the menu is the player's first input as much as a press would be.
        if (_titleCard is not null && !_titleCard.Dismissed)
        {
            _titleCard.HideNow();
        }

        ShowSound();
        _menu.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        _sound.Save();
        _menu.SetActive(false);
        World.Time.Paused = false;
    }

    public void RequestFullscreen() => onFullscreenRequested?.Invoke();

    /// <summary>Saves the settings now; the host then ends the run, and unloading the scenes saves the rest of the progress.</summary>
    public void Quit()
    {
        _sound.Save();
        World.RequestQuit();
    }

    protected override void OnEnable()
    {
        _sound.onChanged += _showSound ??= ShowSound;
        _soundSwitch.onToggled += _setSoundOn ??= _sound.SetSoundOn;
        _volume.onValueChanged += _setVolume ??= _sound.SetVolume;
        _volume.onReleased += _saveSound ??= _sound.Save;
    }

    protected override void OnDisable()
    {
        _sound.onChanged -= _showSound;
        _soundSwitch.onToggled -= _setSoundOn;
        _volume.onValueChanged -= _setVolume;
        _volume.onReleased -= _saveSound;
        // A menu torn down with its scene must not leave the clock stopped.
        if (IsOpen)
        {
            IsOpen = false;
            World.Time.Paused = false;
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // A window that never had the focus (a display with no window manager) has nothing to lose.
        if (hasFocus)
        {
            _hadFocus = true;
        }
        else if (_hadFocus && PauseOnFocusLoss)
        {
            Open();
        }
    }

    private void ShowSound()
    {
        _soundSwitch.Show(_sound.SoundOn);
        _volume.Show(_sound.Volume);
    }
}
