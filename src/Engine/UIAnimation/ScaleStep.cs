/*
 * Blends a transform's local scale between two authored vectors, using the fraction the base step
 * passes to Apply.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UIAnimation;

/// <summary>Scales a transform (local scale).</summary>
public sealed class ScaleStep : UIAnimationStep
{
    public Transform? Target { get; set; }

    public Vector3 From { get; set; } = Vector3.Zero;

    public Vector3 To { get; set; } = Vector3.One;

    internal override object? TargetObject => Target;

    internal override bool TargetExists => Component.IsAlive(Target);

    /// <summary>
    /// Blends per axis: with the default From and To, fraction 0.25 gives (0.25, 0.25, 0.25).
    /// </summary>
    internal override void Apply(float fraction) => Target!.LocalScale = From + (To - From) * fraction;
}
