namespace ScrapSaucer.Engine.Platform;

/// <summary>A camera shake the host applies to its view: strength in world units, fading out over the duration.</summary>
public readonly record struct CameraShakeRequest(float Strength, float Duration, float StartTime)
{
    /// <summary>The shake's current strength at world time <paramref name="time"/>, fading linearly to 0.</summary>
    public float StrengthAt(float time)
    {
        if (!(Duration > 0f))
        {
            return 0f;
        }

        var t = (time - StartTime) / Duration;
        return t is >= 0f and < 1f ? Strength * (1f - t) : 0f;
    }
}
