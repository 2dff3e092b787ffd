using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>Tweens of a transform's position and scale. Each starts playing at once and reads its start value at its first advance.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        To(transform, TweenProperty.Position, new Vector4(to, 0f), duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        To(transform, TweenProperty.LocalPosition, new Vector4(to, 0f), duration);

    /// <summary>Moves only the local y position; x and z stay free for anything else to change.</summary>
    public static Tween TweenLocalY(this Transform transform, float to, float duration) =>
        To(transform, TweenProperty.LocalPositionY, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween TweenLocalScale(this Transform transform, Vector3 to, float duration) =>
        To(transform, TweenProperty.LocalScale, new Vector4(to, 0f), duration);

    /// <summary>Changes only the local x scale.</summary>
    public static Tween TweenLocalScaleX(this Transform transform, float to, float duration) =>
        To(transform, TweenProperty.LocalScaleX, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>
    /// Swings the local scale by <paramref name="punch"/> and back, the swings shrinking and lengthening, ending
    /// exactly on the start scale. <paramref name="elasticity"/> (clamped to 0..1) sets how far each bounce
    /// crosses to the other side: 0 never crosses.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>As <see cref="PunchScale"/>, on the local position.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Shakes the local position with per-axis <paramref name="strength"/> (an axis of 0 never moves), jumping
    /// roughly opposite each time within <paramref name="randomness"/> degrees, linear between jumps, and ends on
    /// the start position. With <paramref name="fadeOut"/> the jumps shrink and lengthen. The jumps are drawn from
    /// the world's seeded random source when the tween is made.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var core = transform.World.Tweens.Rent(TweenProperty.LocalPosition, transform, duration);
        core.Ease = Ease.Linear;
        ShakeKeyframes.Build(core.UseTrack(), transform.World.Random, strength, core.Duration, vibrato, randomness, fadeOut);
        return new Tween(core);
    }

    private static Tween Punch(Transform transform, TweenProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var core = transform.World.Tweens.Rent(property, transform, duration);
        PunchKeyframes.Build(core.UseTrack(), punch, core.Duration, vibrato, elasticity);
        return new Tween(core);
    }

    private static Tween To(Transform transform, TweenProperty property, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var core = transform.World.Tweens.Rent(property, transform, duration);
        core.To = to;
        return new Tween(core);
    }
}
