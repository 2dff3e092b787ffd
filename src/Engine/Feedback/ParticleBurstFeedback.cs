using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;

namespace ScrapSaucer.Engine.Feedback;

/// <summary>Emits a burst from a particle system, or plays it when <see cref="Count"/> is 0.</summary>
public sealed class ParticleBurstFeedback : FeedbackStep
{
    public ParticleSystem? Target { get; set; }

    public int Count { get; set; } = 10;

    protected internal override void Play(FeedbackPlayer player)
    {
        if (!Component.IsAlive(Target))
        {
            return;
        }

        if (Count > 0)
        {
            Target!.Emit(Count);
        }
        else
        {
            Target!.Play();
        }
    }
}
