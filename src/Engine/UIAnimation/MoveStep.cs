/*
 * Blends a rectangle's anchored position between two authored points, using the eased fraction the
 * base step works out from sequence time.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UIAnimation;

/// <summary>Moves a rectangle's anchored position, in canvas units.</summary>
public sealed class MoveStep : UIAnimationStep
{
    public RectTransform? Target { get; set; }

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    internal override object? TargetObject => Target;

    internal override bool TargetExists => Component.IsAlive(Target);

    /// <summary>
    /// Target! relies on ApplyAt having checked TargetExists; a direct call with no target would
    /// throw.
    /// </summary>
    internal override void Apply(float fraction) => Target!.AnchoredPosition = From + (To - From) * fraction;
}
