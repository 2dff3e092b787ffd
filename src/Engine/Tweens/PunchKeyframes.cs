using System.Numerics;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>Keyframes of a punch: swings about the start that shrink, lengthen and end exactly on the start.</summary>
internal static class PunchKeyframes
{
    /// <summary>Above this a punch would only add keyframes no frame can show.</summary>
    internal const int MaxKeyframes = 4096;

    public static void Build(KeyframeTrack track, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        elasticity = float.IsNaN(elasticity) ? 0f : Math.Clamp(elasticity, 0f, 1f);
        var strength = punch.Length();
        var count = SegmentCount(vibrato, duration);
        var decay = strength / count;
        var direction = strength > 0f ? punch / strength : Vector3.Zero;
        var triangle = count * (count + 1) / 2f;
        var magnitude = strength;
        track.Reset(count);
        for (var i = 0; i < count; i++)
        {
            Vector3 offset;
            if (i == count - 1)
            {
                offset = Vector3.Zero;
            }
            else if (i == 0)
            {
                offset = punch;
            }
            else if (i % 2 == 1)
            {
                offset = -direction * Math.Min(strength, magnitude * elasticity);
            }
            else
            {
                offset = direction * Math.Min(strength, magnitude);
            }

            track.Set(i, offset, duration * (i + 1) / triangle);
            magnitude -= decay;
        }
    }

    /// <summary>max(2, floor(vibrato x duration)); the small bias keeps 0.7 s x 10 from flooring to 6 through rounding.</summary>
    internal static int SegmentCount(int vibrato, float duration)
    {
        var raw = MathF.Floor(vibrato * duration + 1e-4f);
        if (!(raw >= 2f))
        {
            return 2;
        }

        return raw > MaxKeyframes ? MaxKeyframes : (int)raw;
    }
}
