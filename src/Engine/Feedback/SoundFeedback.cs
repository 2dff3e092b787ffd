using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Engine.Feedback;

/// <summary>Plays a named sound through the world's audio sink.</summary>
public sealed class SoundFeedback : FeedbackStep
{
    public string SoundName { get; set; } = string.Empty;

    protected internal override void Play(FeedbackPlayer player)
    {
        if (SoundName.Length > 0)
        {
            player.World.Effects.Audio.Play(SoundName);
        }
    }
}
