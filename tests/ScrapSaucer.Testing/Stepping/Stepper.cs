using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Testing;

/// <summary>
/// The one way a test moves a world through time: whole frames of a fixed step, never the wall clock.
/// Seconds become frames by one rule, <see cref="FramesIn"/>: the fewest whole frames whose time reaches the
/// seconds asked for, a thousandth of a frame of float error forgiven. So 0.5 s is 30 frames at 1/60 s, and 3 frames
/// (0.6 s) at 0.2 s: a timer of that length has always run out afterwards.
/// </summary>
public static class Stepper
{
    /// <summary>The frame step of a test that names none: 60 frames per second.</summary>
    public const float Frame = 1f / 60f;

    // Forgives float error in the division, so 0.5 s at 0.1 s per frame stays 5 frames, not 6.
    private const float Tolerance = 1e-3f;

    /// <summary>How many frames of <paramref name="frame"/> seconds stepping <paramref name="seconds"/> takes (none for a time of zero or less).</summary>
    public static int FramesIn(float seconds, float frame = Frame)
    {
        if (frame <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(frame), frame, "a frame must take some time");
        }

        return seconds <= 0f ? 0 : (int)MathF.Ceiling(seconds / frame - Tolerance);
    }

    public static void StepFrames(this World world, int frames = 1, float frame = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(frame);
        }
    }

    public static void StepSeconds(this World world, float seconds, float frame = Frame) =>
        world.StepFrames(FramesIn(seconds, frame), frame);

    /// <summary>Checks before every frame and steps until the condition holds, at most <paramref name="maxFrames"/> frames.</summary>
    /// <returns>Whether it held, checked once more after the last frame.</returns>
    public static bool StepUntil(this World world, Func<bool> condition, int maxFrames, float frame = Frame) =>
        world.StepUntil(condition, maxFrames, out _, frame);

    /// <param name="frames">The frames stepped before the condition held, or all of them when it never did.</param>
    public static bool StepUntil(this World world, Func<bool> condition, int maxFrames, out int frames, float frame = Frame)
    {
        for (frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return true;
            }

            world.Step(frame);
        }

        return condition();
    }
}
