using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.View;

/// <summary>
/// Grows a HUD element in a wide window, where the canvas's fixed height leaves it small and the sides have room;
/// the scale works about the element's pivot and changes nothing of its own layout.
/// </summary>
public sealed class LandscapeScale : Behaviour
{
    internal float _landscapeScale = 1.5f;
    private bool? _wide;

    protected override void LateUpdate()
    {
        var ui = World.UI;
        var wide = ui.ScreenWidth > ui.ScreenHeight;
        if (_wide == wide)
        {
            return;
        }

        _wide = wide;
        Transform.LocalScale = new Vector3(wide ? _landscapeScale : 1f, wide ? _landscapeScale : 1f, 1f);
    }
}
