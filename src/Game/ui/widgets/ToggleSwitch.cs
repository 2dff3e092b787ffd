using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

/// <summary>An on/off pill on a button: a click flips it and reports the new state; the knob slides to its side.</summary>
public sealed class ToggleSwitch : Behaviour
{
    internal Button _button = null!;
    internal Image _face = null!;
    internal RectTransform _knob = null!;
    internal Text _caption = null!;
    internal float _knobTravel;
    internal Color _onColor;
    internal Color _offColor;
    internal Color _onLip;
    internal Color _offLip;
    private Action? _flip;

    public event Action<bool>? onToggled;

    public bool IsOn { get; private set; }

    /// <summary>Shows a state that changed elsewhere, without reporting it.</summary>
    public void Show(bool on)
    {
        IsOn = on;
        _face.Color = on ? _onColor : _offColor;
        _face.LipColor = on ? _onLip : _offLip;
        _knob.AnchoredPosition = new Vector2(on ? _knobTravel : -_knobTravel, _knob.AnchoredPosition.Y);
        _caption.Value = on ? "ON" : "OFF";
        _caption.GameObject.RectTransform!.AnchoredPosition = new Vector2(on ? -_knobTravel * 0.55f : _knobTravel * 0.55f, _caption.GameObject.RectTransform!.AnchoredPosition.Y);
    }

    protected override void Awake() => _button.OnClick.AddListener(_flip ??= Flip);

    private void Flip()
    {
        Show(!IsOn);
        onToggled?.Invoke(IsOn);
    }
}
