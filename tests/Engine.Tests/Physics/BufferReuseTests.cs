/*
 * Checks that collider buffers are reused: twelve rounds each create 300 boxes, run a frame,
 * destroy them and record the buffer capacity.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tests.Physics;

public class BufferReuseTests
{
    [Fact]
    public void RebuildingAfterDestroyingReusesTheBuffers()
    {
        var w = new TriggerWorld();
        var capacities = new List<int>();
        for (var round = 0; round < 12; round++)
        {
            // One "level" of colliders, played a frame and torn down, as a level switch does.
            var batch = new List<GameObject>();
            for (var i = 0; i < 300; i++)
            {
                batch.Add(w.Box("b", new Vector3(i * 2f, 0f, 0f), Vector3.One, trigger: i % 2 == 0, record: false).GameObject);
            }

            w.Run();
            foreach (var go in batch)
            {
                go.Destroy();
            }

            // Another frame runs after the destroys, so the capacity is read and the next round
            // begins with the teardown done.
            w.Run();
            capacities.Add(w.Physics.BufferCapacity);
        }

        Assert.Equal(0, w.Physics.ColliderCount);
        // Slots that were not reused would push the capacity towards 3600 over the twelve rounds.
        Assert.All(capacities, c => Assert.Equal(capacities[0], c));
        Assert.InRange(capacities[0], 300, 600);
    }
}
