using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Feedback;

/// <summary>
/// Punches a transform's scale and lets it settle back. A replay while a punch runs snaps back to the resting scale
/// first, so repeated punches never drift.
/// </summary>
public sealed class PunchScaleFeedback : FeedbackStep
{
    private Tween _tween;
    private Transform? _punched;
    private Vector3 _restingScale;

    /// <summary>The transform to punch; the player's own transform when unset.</summary>
    public Transform? Target { get; set; }

    public Vector3 Punch { get; set; } = new(0.2f, 0.2f, 0.2f);

    public float PunchDuration { get; set; } = 0.3f;

    public int Vibrato { get; set; } = 10;

    public float Elasticity { get; set; } = 1f;

    public override float Duration => PunchDuration;

    protected internal override void Play(FeedbackPlayer player)
    {
        var target = Target ?? player.Transform;
        if (!Component.IsAlive(target))
        {
            return;
        }

        Restore();
        _punched = target;
        _restingScale = target.LocalScale;
        _tween = target.PunchScale(Punch, PunchDuration, Vibrato, Elasticity);
    }

    protected internal override void Stop() => Restore();

    private void Restore()
    {
        if (_tween.IsActive)
        {
            _tween.Kill();
            if (Component.IsAlive(_punched))
            {
                _punched!.LocalScale = _restingScale;
            }
        }

        _tween = Tween.None;
        _punched = null;
    }
}
