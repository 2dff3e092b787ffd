using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Feedback;

/// <summary>Shakes a transform's local position and brings it back to where it rested.</summary>
public sealed class ShakePositionFeedback : FeedbackStep
{
    private Tween _tween;
    private Transform? _shaken;
    private Vector3 _restingPosition;

    /// <summary>The transform to shake; the player's own transform when unset.</summary>
    public Transform? Target { get; set; }

    /// <summary>Largest offset per axis; an axis of 0 stays still.</summary>
    public Vector3 Strength { get; set; } = new(0.2f, 0.2f, 0f);

    public float ShakeDuration { get; set; } = 0.3f;

    public int Vibrato { get; set; } = 10;

    /// <summary>Degrees of randomness in the direction of each jump.</summary>
    public float Randomness { get; set; } = 90f;

    public bool FadeOut { get; set; } = true;

    public override float Duration => ShakeDuration;

    protected internal override void Play(FeedbackPlayer player)
    {
        var target = Target ?? player.Transform;
        if (!Component.IsAlive(target))
        {
            return;
        }

        Restore();
        _shaken = target;
        _restingPosition = target.LocalPosition;
        _tween = target.ShakePosition(ShakeDuration, Strength, Vibrato, Randomness, FadeOut);
    }

    protected internal override void Stop() => Restore();

    private void Restore()
    {
        if (_tween.IsActive)
        {
            _tween.Kill();
            if (Component.IsAlive(_shaken))
            {
                _shaken!.LocalPosition = _restingPosition;
            }
        }

        _tween = Tween.None;
        _shaken = null;
    }
}
