/*
 * Checks how World turns frames of varying length into fixed steps of 0.02 s, how it counts frames
 * and game time, and that a settled frame allocates nothing. FixedCounter records how often
 * FixedUpdate ran and the delta it saw there, which the tests compare with the time they stepped.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tests.Core;

public class FrameStepTests
{
    private sealed class FixedCounter : Behaviour
    {
        public int Count { get; private set; }

        public float SeenDelta { get; private set; }

        protected override void FixedUpdate()
        {
            Count++;
            // Read inside the fixed step, where DeltaTime is the fixed 0.02 s and not the length
            // of the frame.
            SeenDelta = World.Time.DeltaTime;
        }
    }

    /// <summary>
    /// Steps are game time divided by 0.02: 60 frames at 60 a second last 1 s and give 50, while 6
    /// frames last 0.1 s and give 5.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 50)]
    [InlineData(30, 30, 50)]
    [InlineData(60, 6, 5)]
    public void FixedStepsFollowGameTime(int framesPerSecond, int frames, int expectedSteps)
    {
        var world = new World();
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        world.StepFrames(frames, 1f / framesPerSecond);

        Assert.Equal(expectedSteps, counter.Count);
        Assert.Equal(0.02f, counter.SeenDelta);
    }

    [Fact]
    public void ALongFrameRunsAtMostTheCapAndDropsTheBacklog()
    {
        var world = new World();
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        // At about 0.0167 s this frame is too short for a fixed step, so the count is still 0
        // before the long one.
        world.Step(1f / 60f);

        // One second is worth 50 fixed steps, more than the cap lets through.
        world.Step(1f);
        Assert.Equal(world.Time.MaxFixedStepsPerFrame, counter.Count);

        world.Step(1f / 60f);
        // At most one more step may follow; a kept backlog would run up to the cap again.
        Assert.InRange(counter.Count, world.Time.MaxFixedStepsPerFrame, world.Time.MaxFixedStepsPerFrame + 1);
        Assert.Equal(1f / 60f, world.Time.DeltaTime);
    }

    [Fact]
    public void TimeCountsFramesAndGameTime()
    {
        var world = new World();
        world.StepFrames(120);

        Assert.Equal(120, world.Time.FrameCount);
        Assert.Equal(2.0, world.Time.TimeAsDouble, 5);
    }

    [Fact]
    public void AnIdleFrameStepAllocatesNothing()
    {
        var world = new World();
        for (var i = 0; i < 50; i++)
        {
            new GameObject($"o{i}").AddComponent<FixedCounter>();
        }

        // Lets Start calls and first-time buffer growth happen before the measurement begins.
        world.StepFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
