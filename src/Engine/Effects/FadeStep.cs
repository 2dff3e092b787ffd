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

    internal override void Apply(float fraction) => Target!.Alpha = From + (To - From) * fraction;
}
