using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Engine.Feedback;

/// <summary>Plays a vibration preset through the world's haptics.</summary>
public sealed class HapticFeedback : FeedbackStep
{
    public HapticPreset Preset { get; set; } = HapticPreset.LightImpact;

    protected internal override void Play(FeedbackPlayer player) => player.World.Effects.Haptics.Play(Preset);
}
