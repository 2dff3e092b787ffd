/*
 * Checks that sphere and box overlap queries return the enabled colliders they touch, oldest
 * first, and can leave triggers out.
 */
using System.Numerics;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    [Fact]
    public void OverlapQueriesListLiveCollidersInCreationOrder()
    {
        var w = new TriggerWorld();
        var volume = w.Box("volume", new Vector3(0.5f, 0f, 0f), Vector3.One, trigger: true, record: false);
        var near = w.Sphere("near", new Vector3(-0.8f, 0f, 0f), 0.5f, record: false);
        w.Sphere("far", new Vector3(5f, 0f, 0f), 0.5f, record: false);
        var off = w.Sphere("off", Vector3.Zero, 0.5f, record: false);
        off.Enabled = false;
        // The stale entry shows, through the equality below, that a query empties the list before
        // filling it.
        var results = new List<Collider> { off };

        Assert.Equal(2, w.Physics.OverlapSphere(Vector3.Zero, 0.5f, results));
        Assert.Equal(new Collider[] { volume, near }, results);

        Assert.Equal(1, w.Physics.OverlapSphere(Vector3.Zero, 0.5f, results, includeTriggers: false));
        Assert.Same(near, results[0]);

        // Queries read the current placement, not the last pass.
        near.Transform.Position = new Vector3(0f, 10f, 0f);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // In the turned box's frame the sphere centre is at (0.57, 0.57, 0), about 0.47 from the
        // box, so radius 0.5 reaches it.
        Assert.Equal(1, w.Physics.OverlapBox(new Vector3(0f, 9.2f, 0f), new Vector3(0.1f, 0.6f, 0.1f), turned, results));
        Assert.Same(near, results[0]);
    }
}
