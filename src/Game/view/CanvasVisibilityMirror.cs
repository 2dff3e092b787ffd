using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.View;

/// <summary>
/// Shows a level's own canvas exactly while the main canvas shows, at its fade: the minimap leaves with the HUD when
/// the win or upgrade screen takes over. Sits on an object that stays active.
/// </summary>
public sealed class CanvasVisibilityMirror : Behaviour
{
    internal CanvasGroup _source = null!;
    internal CanvasGroup _target = null!;

    protected override void LateUpdate()
    {
        if (!IsAlive(_source) || !IsAlive(_target))
        {
            return;
        }

        var shown = _source.GameObject.ActiveInHierarchy;
        if (_target.GameObject.ActiveSelf != shown)
        {
            _target.GameObject.SetActive(shown);
        }

        _target.Alpha = _source.Alpha;
    }
}
