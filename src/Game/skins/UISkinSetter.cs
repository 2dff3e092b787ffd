/*
 * Gathers the choice events of the cards in _skins into onSkinSet while enabled. OnEnable hooks
 * InvokeSkinSet to each card and OnDisable unhooks it, so _skins has to hold the same cards at
 * both moments.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Skins;

/// <summary>Relays every card's choice as one event and clears the other cards' signs.</summary>
public sealed class UISkinSetter : Behaviour
{
    public event Action<UFOSkins>? onSkinSet;

    internal UISkin[] _skins = [];
    private Action<UFOSkins>? _invokeSkinSet;

    public IReadOnlyList<UISkin> Skins => _skins;

    public void InvokeSkinSet(UFOSkins ufoSkin)
    {
        onSkinSet?.Invoke(ufoSkin);
        // Subscribers have run by now; then each card loses its sign, the chosen one included.
        for (var i = 0; i < _skins.Length; i++)
        {
            _skins[i].DisableSign();
        }
    }

    protected override void OnEnable()
    {
        _invokeSkinSet ??= InvokeSkinSet;
        for (var i = 0; i < _skins.Length; i++)
        {
            _skins[i].OnSetSkin += _invokeSkinSet;
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < _skins.Length; i++)
        {
            _skins[i].OnSetSkin -= _invokeSkinSet;
        }
    }
}
