using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>A HUD plate that world labels keep clear of while it is live and seen.</summary>
public sealed class LabelObstacle : Behaviour
{
    private protected override void EngineEnable() => World.UI.LabelLayout.Add(this);

    private protected override void EngineDisable() => World.UI.LabelLayout.Remove(this);

    /// <summary>Its screen rectangle, when it is placed under a canvas and not faded out.</summary>
    internal bool TryGetScreenRect(out Rect rect)
    {
        rect = default;
        return GameObject.RectTransform is { } own && VisibleAlpha() > 0.02f && RectTransformUtility.TryGetScreenRect(own, out rect);
    }

    private float VisibleAlpha()
    {
        var alpha = 1f;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    alpha *= group.Alpha;
                }
            }
        }

        return alpha;
    }
}
