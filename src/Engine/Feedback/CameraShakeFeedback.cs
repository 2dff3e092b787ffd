/*
 * Forwards strength and length to the world's effects and keeps no state; Duration makes the
 * player count as playing until the shake's time is up.
 */
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Engine.Feedback;

/// <summary>Asks the host to shake its camera.</summary>
public sealed class CameraShakeFeedback : FeedbackStep
{
    public float Strength { get; set; } = 0.3f;

    public float ShakeDuration { get; set; } = 0.3f;

    public override float Duration => ShakeDuration;

    protected internal override void Play(FeedbackPlayer player) =>
        player.World.Effects.RequestCameraShake(Strength, ShakeDuration);
}
