using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Effects;

/// <summary>Fades a canvas group's alpha.</summary>
public sealed class FadeStep : UIAnimationStep
{
    public CanvasGroup? Target { get; set; }

    public float From { get; set; }

    public float To { get; set; } = 1f;

    internal override object? TargetObject => Target;

    internal override bool TargetExists => Component.IsAlive(Target);

    /// <summary>A group faded out completely stops taking presses, so a hidden plate's buttons cannot be hit.</summary>
    public bool BlocksRaycastsOnlyWhenVisible { get; set; } = true;

    internal override void Apply(float fraction)
    {
        var alpha = From + (To - From) * fraction;
        Target!.Alpha = alpha;
        if (BlocksRaycastsOnlyWhenVisible)
        {
            Target.BlocksRaycasts = alpha > 0.01f;
        }
    }
}
