/*
 * Maps a time fraction to an eased one through a single switch, holding no state. TweenCore.Apply
 * passes position over duration and blends start to end by the result, while
 * KeyframeTrack.Evaluate does the same inside one segment. The two guards settle both ends first,
 * so the curve formulas only see t strictly between 0 and 1.
 */
namespace ScrapSaucer.Engine.Tweens;

/// <summary>Evaluates an <see cref="Ease"/> at a fraction of the way through a tween.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased fraction; t is clamped to 0..1 so both ends are exact.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Negated so that NaN also returns 0; t <= 0f would let it through.
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                {
                    var u = 1f - t;
                    return 1f - u * u * u;
                }

            case Ease.InOutCubic:
                {
                    if (t < 0.5f)
                    {
                        return 4f * t * t * t;
                    }

                    var u = 1f - t;
                    return 1f - 4f * u * u * u;
                }

            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine:
                return 0.5f * (1f - MathF.Cos(t * MathF.PI));
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    // Here u runs from -1 to 0 and the result passes 1 before settling: t = 0.5
                    // gives about 1.088.
                    return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
                }

            // OutQuad lands here, as does any undefined value.
            default:
                {
                    var u = 1f - t;
                    return 1f - u * u;
                }
        }
    }
}
