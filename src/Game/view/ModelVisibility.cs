using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.View;

/// <summary>
/// Makes a model of several meshes show and hide as one with its main renderer: breaking code only switches the main
/// renderer off, and the roof, windows and trim follow in the same frame.
/// </summary>
public sealed class ModelVisibility : Behaviour
{
    internal MeshRenderer _main = null!;
    internal MeshRenderer[] _followers = [];

    private bool _shown = true;

    protected override void LateUpdate()
    {
        var shown = _main.Enabled && _main.GameObject.ActiveInHierarchy;
        if (shown == _shown)
        {
            return;
        }

        _shown = shown;
        for (var i = 0; i < _followers.Length; i++)
        {
            _followers[i].Enabled = shown;
        }
    }
}
