using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.UIAnimation;

/// <summary>
/// One timed animation of a <see cref="UIAnimationSequence"/>: from <see cref="StartTime"/> for
/// <see cref="Duration"/> seconds it eases one property of its target from an authored value to another.
/// </summary>
public abstract class UIAnimationStep
{
    private protected UIAnimationStep()
    {
    }

    /// <summary>Seconds into the sequence at which this step begins.</summary>
    public float StartTime { get; set; }

    public float Duration { get; set; } = 0.3f;

    public Ease Ease { get; set; } = Ease.OutQuad;

    public float EndTime => StartTime + MathF.Max(0f, Duration);

    /// <summary>The object whose property the step drives; two steps of one kind on one target share that property.</summary>
    internal abstract object? TargetObject { get; }

    internal abstract bool TargetExists { get; }

    /// <summary>The eased fraction of this step at a sequence time; before the start 0, after the end 1.</summary>
    internal float FractionAt(float sequenceTime)
    {
        if (!(Duration > 0f))
        {
            return sequenceTime >= StartTime ? 1f : 0f;
        }

        return Easing.Evaluate(Ease, (sequenceTime - StartTime) / Duration);
    }

    internal void ApplyAt(float sequenceTime)
    {
        if (TargetExists)
        {
            Apply(FractionAt(sequenceTime));
        }
    }

    /// <summary>Sets the target's property to the value at an eased fraction (0 the start value, 1 the end value).</summary>
    internal abstract void Apply(float fraction);

    /// <summary>Told when the sequence starts to play, before any value is applied.</summary>
    internal virtual void OnPlay(bool backwards)
    {
    }

    internal bool SharesPropertyWith(UIAnimationStep other) =>
        GetType() == other.GetType() && TargetObject is not null && ReferenceEquals(TargetObject, other.TargetObject);
}
