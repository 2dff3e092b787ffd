using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Game.View;

/// <summary>
/// Keeps the camera above and behind its target at a fixed angle, easing after it, with the effects' shake on top.
/// It aims between the ground and the flying saucer, so the craft and its magnet's ring on the ground sit together
/// in the middle of the view, and it leads a little in the direction of flight.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    internal Transform? _target;
    // Steep enough that the saucer is drawn close above the ground it works on.
    internal Vector3 _offset = new(0f, 36f, -22f);
    internal float _sharpness = 6f;
    /// <summary>Height above the target's ground point that the camera centres on.</summary>
    internal float _aimHeight = 4f;
    /// <summary>Seconds of flight the view leads by, and the most it may lead.</summary>
    internal float _lookAheadTime = 0.35f;
    internal float _maxLookAhead = 4f;
    internal float _lookAheadSharpness = 3f;

    private bool _placed;
    private Vector3 _shake;
    private Vector3 _lastTarget;
    private Vector3 _lookAhead;

    /// <summary>The current lead in the direction of flight (horizontal, at most the maximum).</summary>
    public Vector3 LookAhead => _lookAhead;

    protected override void LateUpdate()
    {
        if (!Component.IsAlive(_target))
        {
            return;
        }

        var target = _target!.Position;
        var dt = Time.DeltaTime;
        if (_placed && dt > 0f)
        {
            var velocity = (target - _lastTarget) / dt;
            velocity.Y = 0f;
            var wanted = Clamp(velocity * _lookAheadTime, _maxLookAhead);
            _lookAhead = Clamp(Vector3.Lerp(_lookAhead, wanted, 1f - MathF.Exp(-_lookAheadSharpness * dt)), _maxLookAhead);
        }

        _lastTarget = target;
        var aim = target + new Vector3(0f, _aimHeight, 0f) + _lookAhead;
        var goal = aim + _offset;
        var t = _placed ? 1f - MathF.Exp(-_sharpness * dt) : 1f;
        _placed = true;
        // Ease the unshaken position: take off the offset applied last frame, then add this frame's.
        var position = Vector3.Lerp(Transform.Position - _shake, goal, t);
        _shake = ShakeOffset();
        Transform.Position = position + _shake;
        Transform.Rotation = Transform.LookRotation(-_offset, Vector3.UnitY);
    }

    private static Vector3 Clamp(Vector3 value, float length)
    {
        var squared = value.LengthSquared();
        return squared > length * length ? value * (length / MathF.Sqrt(squared)) : value;
    }

    private Vector3 ShakeOffset()
    {
        var strength = World.Effects.CameraShakeStrength;
        if (strength <= 0f)
        {
            return Vector3.Zero;
        }

        // A cheap deterministic wobble: the shake's look matters, not its randomness.
        var time = (float)Time.TimeAsDouble;
        return new Vector3(MathF.Sin(time * 61f), MathF.Sin(time * 47f + 1.3f), MathF.Sin(time * 53f + 2.1f)) * strength;
    }
}
