using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Player;

/// <summary>Leans a saucer's model into its motion without turning it, and levels it out again, at a capped turn rate.</summary>
[Serializable]
public sealed class UFORotator
{
    private const float RadToDeg = 180f / MathF.PI;

    internal float _rotateStrength = 20f;
    internal float _rotateSpeed = 100f;
    internal Transform _rotatable = null!;

    /// <summary>Tilts towards the lean of a world direction; its y plays no part and the yaw stays 0.</summary>
    public void Rotate(Vector3 direction)
    {
        var target = EulerAngles.ToQuaternion(direction.Z * _rotateStrength, 0f, -direction.X * _rotateStrength);
        TurnTowards(target);
    }

    public void RotateToIdentity() => TurnTowards(Quaternion.Identity);

    /// <summary>At most <paramref name="maxDegrees"/> from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    internal static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        var angle = dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * RadToDeg;
        if (angle == 0f)
        {
            return to;
        }

        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    // The step's duration: the physics step inside physics steps, the frame otherwise.
    private void TurnTowards(Quaternion target)
    {
        if (!Component.IsAlive(_rotatable))
        {
            return;
        }

        var maxDegrees = _rotateSpeed * World.Current.Time.DeltaTime;
        _rotatable.Rotation = RotateTowards(_rotatable.Rotation, target, maxDegrees);
    }
}
