using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Settings;

/// <summary>Shows the muted plate exactly while the sound is off; pressing the plate turns the sound back on.</summary>
public sealed class MuteIndicator : Behaviour
{
    internal SoundSettings _sound = null!;
    internal GameObject _plate = null!;
    internal Button _button = null!;
    private Action? _refresh;
    private Action? _unmute;

    protected override void OnEnable()
    {
        _sound.onChanged += _refresh ??= Refresh;
        _button.OnClick.AddListener(_unmute ??= Unmute);
        Refresh();
    }

    protected override void OnDisable()
    {
        _sound.onChanged -= _refresh;
        _button.OnClick.RemoveListener(_unmute!);
    }

    private void Refresh() => _plate.SetActive(!_sound.SoundOn);

    private void Unmute() => _sound.SetSoundOn(true);
}
