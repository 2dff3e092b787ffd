using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>One tab of the upgrade screen: its content and the open and closed looks of its button.</summary>
[Serializable]
public sealed class UITab
{
    private const int PunchVibrato = 10;
    private const float PunchElasticity = 1f;

    internal Vector3 _scale = new(0.1f, 0.1f, 0.1f);
    internal float _punchDuration = 0.2f;
    internal Transform _parent = null!;
    internal GameObject _enableButton = null!;
    internal GameObject _disableButton = null!;
    internal GameObject _tab = null!;

    [NonSerialized]
    private Tween _punch;

    public bool IsOpen => _tab.ActiveSelf;

    public void Enable()
    {
        // A punch still swinging is settled first, so quick taps never leave the tab grown.
        _punch.Kill(complete: true);
        _punch = _parent.PunchScale(_scale, _punchDuration, PunchVibrato, PunchElasticity);
        _tab.SetActive(true);
        _disableButton.SetActive(false);
        _enableButton.SetActive(true);
    }

    public void Disable()
    {
        _tab.SetActive(false);
        _disableButton.SetActive(true);
        _enableButton.SetActive(false);
    }
}
