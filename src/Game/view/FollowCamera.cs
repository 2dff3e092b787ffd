using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;

namespace ScrapSaucer.Game.View;

/// <summary>Keeps the camera above and behind its target at a fixed angle, easing after it, with the effects' shake on top.</summary>
public sealed class FollowCamera : Behaviour
{
    internal Transform? _target;
    internal Vector3 _offset = new(0f, 34f, -27f);
    internal float _sharpness = 6f;

    private bool _placed;
    private Vector3 _shake;

    protected override void LateUpdate()
    {
        if (!Component.IsAlive(_target))
        {
            return;
        }

        var wanted = _target!.Position + _offset;
        var t = _placed ? 1f - MathF.Exp(-_sharpness * Time.DeltaTime) : 1f;
        _placed = true;
        // Ease the unshaken position: take off the offset applied last frame, then add this frame's.
        var position = Vector3.Lerp(Transform.Position - _shake, wanted, t);
        _shake = ShakeOffset();
        Transform.Position = position + _shake;
        Transform.Rotation = Transform.LookRotation(-_offset, Vector3.UnitY);
    }

    private Vector3 ShakeOffset()
    {
        var strength = EffectsServices.Of(World).CameraShakeStrength;
        if (strength <= 0f)
        {
            return Vector3.Zero;
        }

        // A cheap deterministic wobble: the shake's look matters, not its randomness.
        var time = (float)Time.TimeAsDouble;
        return new Vector3(MathF.Sin(time * 61f), MathF.Sin(time * 47f + 1.3f), MathF.Sin(time * 53f + 2.1f)) * strength;
    }
}
