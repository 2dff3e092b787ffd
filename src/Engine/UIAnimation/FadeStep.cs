using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.UIAnimation;

/// <summary>Fades a canvas group's alpha.</summary>
public sealed class FadeStep : UIAnimationStep
{
    public CanvasGroup? Target { get; set; }

    public float From { get; set; }

    public float To { get; set; } = 1f;

    internal override object? TargetObject => Target;

    internal override bool TargetExists => Component.IsAlive(Target);

    /// <summary>
    /// A group that is fading out, or faded out, takes no presses: a hiding screen cannot be pressed twice and a
    /// hidden plate's buttons cannot be hit. Fading in gives presses back.
    /// </summary>
    public bool BlocksRaycastsOnlyWhenVisible { get; set; } = true;

    internal override void Apply(float fraction) => Target!.Alpha = From + (To - From) * fraction;

    internal override void OnPlay(bool backwards)
    {
        if (BlocksRaycastsOnlyWhenVisible && Component.IsAlive(Target))
        {
            // Backwards is the way out when the fade goes up, and the way in when it goes down.
            Target!.BlocksRaycasts = backwards == (To < From);
        }
    }
}
