using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

/// <summary>Tells the world's labels how far down the top of the HUD reaches, while the HUD is shown.</summary>
public sealed class HudBand : Behaviour
{
    internal RectTransform[] _plates = [];

    protected override void LateUpdate()
    {
        var bottom = 0f;
        for (var i = 0; i < _plates.Length; i++)
        {
            if (RectTransformUtility.TryGetScreenRect(_plates[i], out var rect))
            {
                bottom = MathF.Max(bottom, rect.Max.Y);
            }
        }

        UISystem.Of(World).WorldLabelTopInset = bottom;
    }

    protected override void OnDisable() => UISystem.Of(World).WorldLabelTopInset = 0f;
}
