namespace ScrapSaucer.Engine.Feedback;

/// <summary>Calls game code at its point in the series.</summary>
public sealed class CallFeedback : FeedbackStep
{
    public CallFeedback()
    {
    }

    public CallFeedback(Action call) => Call = call;

    public Action? Call { get; set; }

    protected internal override void Play(FeedbackPlayer player) => Call?.Invoke();
}
