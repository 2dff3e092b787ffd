namespace ScrapSaucer.Engine.Routines;

/// <summary>Yielded from a routine: resume in the first frame at or after this much game time. Immutable, so it can be cached and shared.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
