/*
 * Fills a KeyframeTrack with random offsets for ShakePosition. Each jump takes an angle in the XY
 * plane, turns it about Y, clamps it per axis and rescales it, and a closing zero offset returns
 * to the start. The number and order of random draws matter, since they share the caller's source.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>Keyframes of a shake: jumps roughly opposite each other, kept to each axis's strength, ending on the start.</summary>
internal static class ShakeKeyframes
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static void Build(KeyframeTrack track, GameRandom random, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var magnitude = strength.Length();
        var count = PunchKeyframes.SegmentCount(vibrato, duration);
        var decay = magnitude / count;
        var triangle = count * (count + 1) / 2f;
        var limits = Vector3.Abs(strength);
        track.Reset(count);

        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                angle = angle - 180f + random.Range(-randomness, randomness);
            }

            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(-randomness, randomness) * DegreesToRadians);
            var radians = angle * DegreesToRadians;
            var offset = Vector3.Transform(new Vector3(magnitude * MathF.Cos(radians), magnitude * MathF.Sin(radians), 0f), turn);
            offset = Vector3.Clamp(offset, -limits, limits);
            var length = offset.Length();
            // Restores the length the clamp cut, leaving zero alone to avoid dividing by it.
            offset = length > 0f ? offset * (magnitude / length) : Vector3.Zero;

            // Fading segments lengthen in proportion to i + 1: four over 1 s last 0.1, 0.2, 0.3
            // and 0.4 s, the last set after the loop.
            track.Set(i, offset, fadeOut ? duration * (i + 1) / triangle : duration / count);
            if (fadeOut)
            {
                magnitude = Math.Max(0f, magnitude - decay);
                var limitLength = limits.Length();
                if (limitLength > magnitude)
                {
                    // Shrinks the limits to the new magnitude, keeping the ratio between axes.
                    limits = limitLength > 0f ? limits * (magnitude / limitLength) : Vector3.Zero;
                }
            }
        }

        track.Set(count - 1, Vector3.Zero, fadeOut ? duration * count / triangle : duration / count);
    }
}
