using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tests.TestSupport;

/// <summary>The one rule every test's stepping follows: the fewest whole frames that reach the time asked for.</summary>
public sealed class StepperTests
{
    [Theory]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(0.5f, 0.2f, 3)] // 2.5 frames: rounding would give 2, and a 0.5 s timer would not have run out
    [InlineData(0.5f, 0.1f, 5)] // 5.0000005 in floats: no sixth frame for the error
    [InlineData(0.35f, 0.05f, 7)]
    [InlineData(0.46f, 0.02f, 23)]
    [InlineData(1f / 60f, 1f / 60f, 1)]
    [InlineData(0.001f, 1f / 60f, 1)]
    [InlineData(0f, 1f / 60f, 0)]
    [InlineData(-1f, 1f / 60f, 0)]
    public void Seconds_become_the_fewest_frames_that_reach_them(float seconds, float frame, int frames)
    {
        Assert.Equal(frames, Stepper.FramesIn(seconds, frame));

        var world = new World(1);
        world.StepSeconds(seconds, frame);
        Assert.Equal(frames, world.Time.FrameCount);
    }

    [Theory]
    [InlineData(5, 10, true, 5)]
    [InlineData(0, 10, true, 0)]
    [InlineData(10, 10, true, 10)]
    [InlineData(11, 10, false, 10)]
    public void Stepping_until_checks_before_every_frame_and_once_after_the_last(int holdsAfter, int maxFrames, bool held, int frames)
    {
        var world = new World(1);

        var result = world.StepUntil(() => world.Time.FrameCount >= holdsAfter, maxFrames, out var stepped);

        Assert.Equal(held, result);
        Assert.Equal(frames, stepped);
        Assert.Equal(frames, world.Time.FrameCount);
    }
}
