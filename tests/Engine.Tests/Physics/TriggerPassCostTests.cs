/*
 * Guards the cost of a trigger pass: how many exact shape tests it makes and whether it allocates
 * once its pools are warm.
 */
using System.Numerics;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Physics;

public class TriggerPassCostTests
{
    [Fact]
    public void ShapeTestsRunOnlyForNeighbours()
    {
        var w = new TriggerWorld();
        // 100 touching pairs spread 50 units apart: every collider overlaps all others' rows, none their cells.
        for (var i = 0; i < 100; i++)
        {
            // Integer division picks the row: i = 23 lands at (150, 0, 100).
            var at = new Vector3(i % 10 * 50f, 0f, i / 10 * 50f);
            w.Sphere("t", at, 1f, trigger: true, record: false);
            w.Sphere("s", at + new Vector3(1f, 0f, 0f), 1f, record: false);
        }

        w.Run();
        Assert.Equal(100, w.Physics.ContactCount);
        // Testing all pairs of the 200 colliders would take 19,900.
        Assert.Equal(100, w.Physics.NarrowPhaseTests);
    }

    [Fact]
    public void ARunningPassAllocatesNothing()
    {
        var w = new TriggerWorld();
        for (var i = 0; i < 40; i++)
        {
            // With a null Log, the recorder's conditional call skips building its string, which
            // would otherwise count as an allocation.
            w.Box("b", new Vector3(i * 1.5f, 0f, 0f), Vector3.One, trigger: i % 2 == 0).GetComponent<TriggerRecorder>()!.Log = null;
        }

        var mover = w.Sphere("m", Vector3.Zero, 0.8f);
        mover.GetComponent<TriggerRecorder>()!.Log = null;
        var recorder = mover.GetComponent<TriggerRecorder>()!;
        // A full step lets the recorders start, since they assert that Start came before an enter.
        w.World.Step(TriggerWorld.Step);

        // One sweep warms the pools; the second one, measured, makes the same enters and exits again.
        Sweep(w, mover, 60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var enters = recorder.Enters;
        Sweep(w, mover, 60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The 20 triggers sit 3 units apart, and the sweep ends clear of the last, so each is
        // entered again.
        Assert.True(recorder.Enters - enters >= 20, "the sweep should cross many triggers");
        Assert.Equal(0, allocated);
    }

    private static void Sweep(TriggerWorld w, SphereCollider mover, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            // Calls the pass directly, so the measurement leaves out the rest of the frame.
            mover.Transform.Position = new Vector3(i, 0f, 0f);
            w.Physics.AfterFixedStep();
        }
    }
}
