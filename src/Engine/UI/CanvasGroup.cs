using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// Fades and gates everything below its object: alphas multiply down the hierarchy, and a group that does not block
/// raycasts (or is not interactable) makes all graphics (or buttons) below it so. Only a live group has an effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>0..1; values outside are clamped and NaN counts as 0.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one stop counting for this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
