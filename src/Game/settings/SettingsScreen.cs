/*
 * Connects the settings widgets to the shared PlayerSettings and to SoundSettings. The choice
 * buttons edit the current settings in place, save them and raise the change event, and Refresh
 * then copies the state back into the widgets. Sound and volume go through SoundSettings, while
 * fullscreen is requested through the pause menu. The internal fields must be assigned before the
 * screen is enabled, because OnEnable subscribes to them and OnDisable undoes it.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Menus;
using ScrapSaucer.Game.Pause;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Settings;

/// <summary>
/// Sound, volume, fullscreen, anti-aliasing, frame cap and the progress reset behind a confirmation. Every change
/// is written to the settings file at once, except the volume, which is written when the drag ends.
/// </summary>
public sealed class SettingsScreen : MenuScreen
{
    /// <summary>
    /// The order here is the order in which presses step through the choices; null stands for
    /// "auto".
    /// </summary>
    private static readonly AntiAliasing?[] AntiAliasingChoices = [null, Settings.AntiAliasing.Off, Settings.AntiAliasing.X2, Settings.AntiAliasing.X4];
    private static readonly FrameCap[] FrameCapChoices = [Settings.FrameCap.Fps30, Settings.FrameCap.Fps60, Settings.FrameCap.Unlimited];

    internal SoundSettings _sound = null!;
    internal PauseMenu _pause = null!;
    internal ToggleSwitch _soundSwitch = null!;
    internal SliderBar _volume = null!;
    internal ToggleSwitch _fullscreenSwitch = null!;
    internal Text _antiAliasing = null!;
    internal Text _frameCap = null!;
    internal Text _soundDevice = null!;
    internal GameObject _confirm = null!;
    internal Button _confirmButton = null!;
    internal Button _cancelButton = null!;
    private PlayerSettings _settings = null!;
    private Action? _refresh;
    private Action<bool>? _setSoundOn;
    private Action<float>? _setVolume;
    private Action? _saveVolume;
    private Action<bool>? _setFullscreen;

    public bool ConfirmShown => _confirm.ActiveSelf;

    public void NextAntiAliasing()
    {
        // Steps to the next choice and wraps at the end: 4x is index 3, and (3 + 1) % 4 is 0,
        // which is auto. A value not in the list gives -1 and so also lands on index 0.
        var current = Array.IndexOf(AntiAliasingChoices, _settings.Current.AntiAliasing);
        _settings.Current.AntiAliasing = AntiAliasingChoices[(current + 1) % AntiAliasingChoices.Length];
        SaveAndShow();
    }

    public void NextFrameCap()
    {
        // Same stepping over three choices: 60 goes to unlimited, and unlimited wraps to 30.
        var current = Array.IndexOf(FrameCapChoices, _settings.Current.FrameCap);
        _settings.Current.FrameCap = FrameCapChoices[(current + 1) % FrameCapChoices.Length];
        SaveAndShow();
    }

    public void AskReset() => _confirm.SetActive(true);

    public void CancelReset() => _confirm.SetActive(false);

    /// <summary>The host ends the run, clears the progress and starts again; the settings stay as they are.</summary>
    public void ConfirmReset()
    {
        _confirm.SetActive(false);
        // Saved before the reset request, which asks the world to quit.
        _sound.Save();
        _settings.RequestProgressReset();
    }

    /// <summary>
    /// OnEnable subscribes to these settings, so they must be found before it runs.
    /// </summary>
    protected override void Awake() => _settings = PlayerSettings.Of(World);

    protected override void OnEnable()
    {
        // Hides a confirmation left open earlier, so the screen does not come back with the reset
        // question showing.
        _confirm.SetActive(false);
        // The delegates are created on first use and kept, so enabling again allocates none and
        // OnDisable removes the same ones. Those made from _sound stay bound to the object it held
        // then; assigning another later would not redirect them.
        _settings.onChanged += _refresh ??= Refresh;
        _soundSwitch.onToggled += _setSoundOn ??= _sound.SetSoundOn;
        _volume.onValueChanged += _setVolume ??= _sound.SetVolume;
        _volume.onReleased += _saveVolume ??= _sound.Save;
        _fullscreenSwitch.onToggled += _setFullscreen ??= SetFullscreen;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        _settings.onChanged -= _refresh;
        _soundSwitch.onToggled -= _setSoundOn;
        _volume.onValueChanged -= _setVolume;
        _volume.onReleased -= _saveVolume;
        _fullscreenSwitch.onToggled -= _setFullscreen;
        // Closing the screen during a drag removes the release handler before it can run, so the
        // volume is saved here too.
        _sound.Save();
    }

    protected override void Refresh()
    {
        var current = _settings.Current;
        _soundSwitch.Show(_sound.SoundOn);
        _volume.Show(_sound.Volume);
        _fullscreenSwitch.Show(current.Fullscreen);
        _antiAliasing.Value = SettingsNames.Display(current.AntiAliasing);
        _frameCap.Value = SettingsNames.Display(current.FrameCap);
        // The notice is visible just when the host found no sound device.
        _soundDevice.GameObject.SetActive(!_settings.SoundDevice);
    }

    /// <summary>
    /// The request is a flip and carries no target state, so asking when the setting already
    /// matches would turn the window the wrong way.
    /// </summary>
    private void SetFullscreen(bool on)
    {
        // The host owns the window: it flips it and writes the fullscreen setting it ends up with.
        if (on != _settings.Current.Fullscreen)
        {
            _pause.RequestFullscreen();
        }
    }

    /// <summary>
    /// For changes made directly on the current settings, which raise no event themselves. Changed
    /// reaches Refresh here and other subscribers as well.
    /// </summary>
    private void SaveAndShow()
    {
        _settings.Save();
        _settings.Changed();
    }
}
