/*
 * Guards the tween system against garbage during play. One test measures bytes allocated while
 * many kinds of tween run, one checks that finished tweens go back to the pool and are taken
 * again, and one checks that a pool reserved in advance covers a burst of new tweens. The measured
 * loops come after a warm-up, so first-use costs are not counted.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    private float _value;
    private int _updates;

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        var world = new World(4);
        var tweens = world.Tweens;
        // The delegates are created once, ahead of the measurement, and shared by all ten passes.
        Func<float> getter = () => _value;
        Action<float> setter = v => _value = v;
        Action onUpdate = () => _updates++;

        // Five tweens per pass give the 50 active ones expected below. At 100 s each, none can
        // finish within the 101 short advances.
        for (var i = 0; i < 10; i++)
        {
            var go = new GameObject("t" + i, isUi: true);
            var renderer = go.AddComponent<MeshRenderer>();
            go.Transform.TweenLocalPosition(new Vector3(i, 1f, 2f), 100f).OnUpdate(onUpdate);
            go.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 100f);
            go.Transform.ShakePosition(100f, Vector3.One);
            renderer.TweenColor(Color.Red, 100f).SetAutoKill(false);
            tweens.To(getter, setter, 5f, 100f).SetEase(Ease.InOutSine);
        }

        tweens.AdvanceTweens(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            tweens.AdvanceTweens(1f / 60f);
        }

        // Read before the asserts, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(50, tweens.ActiveCount);
        Assert.Equal(0, allocated);
        Assert.True(_updates > 0);
    }

    [Fact]
    public void FinishedTweensAreReusedSoSteadyChurnDoesNotGrowThePool()
    {
        var fixture = new TweenFixture();
        // A 0.05 s tween needs about 3 frames, so 5 frames finish a round before the next begins.
        // 40 tweens pass through while the pool stays at 8.
        for (var round = 0; round < 5; round++)
        {
            for (var i = 0; i < 8; i++)
            {
                fixture.Target.TweenLocalY(i, 0.05f);
            }

            fixture.StepFrames(5);
        }

        Assert.Equal(0, fixture.Tweens.ActiveCount);
        Assert.Equal(8, fixture.Tweens.PooledCount);
    }

    [Fact]
    public void AReservedPoolMakesPunchesAndMovesWithoutAllocating()
    {
        var fixture = new TweenFixture();
        fixture.Tweens.Reserve(12);
        // Reserve sets a minimum: asking for 4 after 12 neither adds to the pool nor shrinks it.
        fixture.Tweens.Reserve(4);
        Assert.Equal(12, fixture.Tweens.PooledCount);
        var punch = new Vector3(0.2f, 0.2f, 0.2f);
        // Warm the code paths once, then take every reserved tween at once.
        fixture.Target.PunchScale(punch, 0.5f).Kill();
        // The loop below needs all 12 reserved tweens, so the killed one must be back in the pool
        // by then.
        fixture.StepFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 6; i++)
        {
            fixture.Target.PunchScale(punch, 0.5f);
            fixture.Target.TweenLocalY(i, 0.5f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(12, fixture.Tweens.ActiveCount);
        Assert.Equal(0, allocated);
    }
}
