using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UIAnimation;

/// <summary>
/// Advances the playing UI animation sequences once per frame by game time, in the tween slot of the frame.
/// A sequence keeps playing while its object is inactive, like a tween; a destroyed one is dropped.
/// </summary>
public sealed class UIAnimationSystem : WorldSystem
{
    private readonly List<UIAnimationSequence> _playing = new();

    internal UIAnimationSystem(World world)
        : base(world)
    {
    }

    public int PlayingCount => _playing.Count;

    public override void AdvanceTweens(float deltaTime)
    {
        // Sequences started by a completion handler this frame wait for the next frame.
        var count = _playing.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _playing[i];
            if (sequence.IsPlaying && !sequence.IsDestroyed)
            {
                sequence.Advance(deltaTime);
            }
        }

        var kept = 0;
        for (var i = 0; i < _playing.Count; i++)
        {
            var sequence = _playing[i];
            if (sequence.IsPlaying && !sequence.IsDestroyed)
            {
                _playing[kept++] = sequence;
            }
            else
            {
                sequence.IsRegistered = false;
            }
        }

        _playing.RemoveRange(kept, _playing.Count - kept);
    }

    internal void Register(UIAnimationSequence sequence)
    {
        if (!sequence.IsRegistered)
        {
            sequence.IsRegistered = true;
            _playing.Add(sequence);
        }
    }
}
