/*
 * Checks the Pulsator's scale swing frame by frame: its size and period, its delay, and what
 * disabling, retargeting and destroyed targets do to the scale. Build makes a configured pulsator
 * on an active object, and StepAndRecord steps the world and notes the x scale after each step.
 * The expected values rest on one rule: the far end of the swing is twice the start scale minus
 * Scale, reached in Frames equal steps and left in as many.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI;

public class PulsatorTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The object is inactive while the pulsator is set up, because enabling starts the pulse,
    /// which must find Frames, Scale and Delay in place.
    /// </summary>
    private static (World World, GameObject Target, Pulsator Pulsator) Build(int frames, float swingScale, float delay = 0f)
    {
        var world = GameWorld.Create(1);
        var target = new GameObject("pulsed");
        target.SetActive(false);
        var pulsator = target.AddComponent<Pulsator>();
        pulsator.Frames = frames;
        pulsator.Scale = new Vector3(swingScale);
        pulsator.Delay = delay;
        target.SetActive(true);
        return (world, target, pulsator);
    }

    private static float[] StepAndRecord(World world, Transform target, int steps)
    {
        var xs = new float[steps];
        for (var i = 0; i < steps; i++)
        {
            world.Step(Frame);
            xs[i] = target.LocalScale.X;
        }

        return xs;
    }

    /// <summary>
    /// Each frame moves the scale by (1 - swingScale) / frames. For 3 and 1.3 that is -0.1, so 0.7
    /// is reached in three frames and 1 again after six. A swing scale equal to the start scale
    /// gives no movement.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f, new[] { 1.1f, 1f, 1.1f, 1f, 1.1f })]
    [InlineData(2, 0.9f, new[] { 1.05f, 1.1f, 1.05f, 1f, 1.05f, 1.1f })]
    [InlineData(3, 1.3f, new[] { 0.9f, 0.8f, 0.7f, 0.8f, 0.9f, 1f, 0.9f })]
    [InlineData(2, 1f, new[] { 1f, 1f, 1f, 1f, 1f })]
    public void SwingsAwayFromTheScaleAndBackOnceEveryTwiceFramesFrames(int frames, float swingScale, float[] expected)
    {
        var (world, target, _) = Build(frames, swingScale);

        var xs = StepAndRecord(world, target.Transform, expected.Length);

        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], xs[i], 4);
        }
    }

    [Fact]
    public void WaitsTheDelayAndSwingsFromTheScaleItFindsThen()
    {
        // A delay of 0.1 seconds is six frames: five leave the scale alone and the sixth makes the
        // first swing. Measured from the new scale of 2, the far end is 2 + (2 - 0.9) = 3.1.
        var (world, target, _) = Build(frames: 1, swingScale: 0.9f, delay: 0.1f);

        var during = StepAndRecord(world, target.Transform, 4);
        // Someone else resizes it during the wait: the swing is measured from there.
        target.Transform.LocalScale = new Vector3(2f);
        world.Step(Frame);
        Assert.Equal(2f, target.Transform.LocalScale.X, 4);
        var after = StepAndRecord(world, target.Transform, 3);

        Assert.All(during, x => Assert.Equal(1f, x, 4));
        Assert.Equal(new[] { 3.1f, 2f, 3.1f }, after, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void DisablingRestoresTheStartScaleAndEnablingAgainWaitsTheFullDelay()
    {
        // The delay takes three frames, the third already swinging by (1 - 0.5) / 4 = 0.125, so
        // five frames bring the scale to 1.375.
        var (world, target, pulsator) = Build(frames: 4, swingScale: 0.5f, delay: 0.05f);
        StepAndRecord(world, target.Transform, 5);
        Assert.NotEqual(1f, target.Transform.LocalScale.X);

        pulsator.Enabled = false;
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        StepAndRecord(world, target.Transform, 3);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);

        pulsator.Enabled = true;
        var again = StepAndRecord(world, target.Transform, 4);

        // Two frames at 1 before the first step of 0.125 show that the delay is counted from the
        // start again, not resumed.
        Assert.Equal(new[] { 1f, 1f, 1.125f, 1.25f }, again, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void StartPulseOnAnotherTargetLeavesTheFirstWhereItIsAndStopRestoresOnlyTheNewOne()
    {
        var (world, first, pulsator) = Build(frames: 4, swingScale: 0.6f);
        var second = new GameObject("second");
        second.Transform.LocalScale = new Vector3(2f);
        StepAndRecord(world, first.Transform, 3);
        // Three steps of (1 - 0.6) / 4 = 0.1 have brought the first object to 1.3, and it must
        // keep that scale once the pulse moves to another target.
        var swollen = first.Transform.LocalScale;

        pulsator.StartPulse(second.Transform);
        StepAndRecord(world, second.Transform, 2);
        Assert.Equal(swollen, first.Transform.LocalScale);
        Assert.NotEqual(2f, second.Transform.LocalScale.X);

        pulsator.StopPulse();
        world.Step(Frame);

        Assert.Equal(new Vector3(2f), second.Transform.LocalScale);
        Assert.Equal(swollen, first.Transform.LocalScale);
        Assert.Equal(1.3f, swollen.X, 4);
    }

    [Fact]
    public void ATargetDestroyedBeforeOrDuringThePulseIsLeftAloneWithoutErrors()
    {
        var (world, owner, pulsator) = Build(frames: 2, swingScale: 0.9f, delay: 0.05f);
        var early = new GameObject("early");
        pulsator.StartPulse(early.Transform);
        // Destroyed before any step, so the pulse finds its target gone while still in the delay.
        world.DestroyImmediate(early);
        StepAndRecord(world, owner.Transform, 6);

        var late = new GameObject("late");
        pulsator.StartPulse(late.Transform);
        // Five frames outlast the three-frame delay, so this target is destroyed in mid-swing.
        StepAndRecord(world, late.Transform, 5);
        world.DestroyImmediate(late);
        StepAndRecord(world, owner.Transform, 6);
        pulsator.Enabled = false;

        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
        Assert.Equal(0, world.ExceptionCount);
    }

    [Fact]
    public void PulseOnEnableOffWaitsForAnExplicitStart()
    {
        var world = GameWorld.Create(1);
        var go = new GameObject("quiet");
        go.SetActive(false);
        var pulsator = go.AddComponent<Pulsator>();
        pulsator.Frames = 1;
        pulsator.Scale = new Vector3(0.9f);
        pulsator.PulseOnEnable = false;
        go.SetActive(true);

        world.Step(Frame);
        Assert.Equal(1f, go.Transform.LocalScale.X, 4);
        pulsator.StartPulse(go.Transform);
        world.Step(Frame);

        Assert.Equal(1.1f, go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void FramesBelowOneAreRejected()
    {
        _ = GameWorld.Create(1);
        var pulsator = new GameObject("p").AddComponent<Pulsator>();

        Assert.Throws<ArgumentOutOfRangeException>(() => pulsator.Frames = 0);
        // The refused value is not stored.
        Assert.Equal(1, pulsator.Frames);
    }
}
