namespace ScrapSaucer.Engine.Feedback;

/// <summary>
/// One effect or call in a <see cref="FeedbackPlayer"/>'s series. It runs <see cref="Delay"/> seconds after the
/// step before it ran (after the play began, for the first step).
/// </summary>
public abstract class FeedbackStep
{
    public float Delay { get; set; }

    /// <summary>How long the effect lasts once started; the player counts as playing until the last one ends.</summary>
    public virtual float Duration => 0f;

    /// <summary>Starts the effect.</summary>
    protected internal abstract void Play(FeedbackPlayer player);

    /// <summary>Cuts a running effect short, leaving its target as it was before the effect.</summary>
    protected internal virtual void Stop() { }
}
