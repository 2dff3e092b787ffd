/*
 * Timings DayReveal plays by; CameraDelay counts from the last object's start.
 */
namespace ScrapSaucer.Game.Levels;

public sealed class DaySetterData
{
    public float CameraDelay { get; init; }

    public float ScaleDuration { get; init; }

    public float EnableDelay { get; init; }
}
