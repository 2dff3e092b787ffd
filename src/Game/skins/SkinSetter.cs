using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.Skins;

/// <summary>On the player's saucer: shows the worn skin's model, swaps it when a card chooses another, saves the choice.</summary>
public sealed class SkinSetter : Behaviour
{
    public const string SkinSound = "skin";

    internal ParticleSystem _onSetSkin = null!;
    internal GameObject[] _skins = [];
    private UISkinSetter _uiSkinSetter = null!;
    private Action<UFOSkins>? _setSkin;

    public void Construct(UISkinSetter uiSkinSetter)
    {
        _uiSkinSetter = uiSkinSetter;
    }

    public void SetSkin(UFOSkins ufoSkin)
    {
        ShowModel(ufoSkin);
        Statistics.SaveActiveUfoSkin(ufoSkin);
        if (Component.IsAlive(_onSetSkin))
        {
            _onSetSkin.Play();
        }

        var effects = World.Effects;
        effects.Audio.Play(SkinSound);
        effects.RequestCameraShake(0.15f, 0.25f);
    }

    protected override void OnEnable()
    {
        ShowModel(Statistics.GetActiveUfoSkin());
        if (_uiSkinSetter is not null)
        {
            _uiSkinSetter.onSkinSet += _setSkin ??= SetSkin;
        }
    }

    protected override void OnDisable()
    {
        if (_uiSkinSetter is not null)
        {
            _uiSkinSetter.onSkinSet -= _setSkin;
        }
    }

    private void ShowModel(UFOSkins ufoSkin)
    {
        for (var i = 0; i < _skins.Length; i++)
        {
            _skins[i].SetActive(false);
        }

        // A skin without a model of its own keeps the saucer bare rather than failing.
        var index = (int)ufoSkin;
        if (index >= 0 && index < _skins.Length)
        {
            _skins[index].SetActive(true);
        }
    }
}
