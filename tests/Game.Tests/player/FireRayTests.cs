/*
 * Checks how a beam grows, stays and shrinks as TrySetRay calls come in. The constructor wires the
 * ray by hand and calls Initialize, which leaves the beam at zero scale. The tests step time in
 * frames of 0.05 seconds and read the beam's scale and IsActiveRay just before and after the
 * moments at which they should change.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Player;

public sealed class FireRayTests
{
    private const float Frame = 0.05f;
    /// <summary>
    /// The axes differ, so a beam grown to the same size on each axis would not pass.
    /// </summary>
    private static readonly Vector3 Full = new(2f, 3f, 2f);

    private readonly World _world = GameWorld.Create(1);
    private readonly FireRay _ray;
    private readonly Transform _beam;

    public FireRayTests()
    {
        var root = new GameObject("ray");
        // Activated only once the data and the beam are assigned, as activation may already need
        // them.
        root.SetActive(false);
        _beam = new GameObject("beam", root.Transform).Transform;
        _ray = root.AddComponent<FireRay>();
        _ray._fireRayData = new FireRayData { StartScale = Full };
        _ray._rayTransform = _beam;
        root.SetActive(true);
        _ray.Initialize();
    }

    [Fact]
    public void PartsTakenLessThanTheActiveTimeApartKeepTheRayUntilTheActiveTimeAfterTheLast()
    {
        Assert.Equal(Vector3.Zero, _beam.LocalScale);

        _ray.TrySetRay();
        _world.StepSeconds(3f, Frame);
        Assert.Equal(Full, _beam.LocalScale);
        _ray.TrySetRay();
        _world.StepSeconds(3f, Frame);
        _ray.TrySetRay();

        // The last call came 6 seconds after the first. The ray is still active 4.4 seconds after
        // it, inactive at 4.55 and gone at 4.8, so the time counts from the last call and not from
        // the first.
        _world.StepSeconds(4.4f, Frame);
        Assert.True(_ray.IsActiveRay);
        Assert.Equal(Full, _beam.LocalScale);

        _world.StepSeconds(0.15f, Frame);
        Assert.False(_ray.IsActiveRay);
        _world.StepSeconds(0.25f, Frame);
        Assert.Equal(Vector3.Zero, _beam.LocalScale);
    }

    [Fact]
    public void APartTakenWhileTheRayShrinksGrowsItBackToItsFullScale()
    {
        _ray.TrySetRay();
        // Chosen to fall just after the active time, while the beam is still between full and zero
        // scale.
        _world.StepSeconds(4.6f, Frame);
        Assert.False(_ray.IsActiveRay);
        var shrinking = _beam.LocalScale;
        Assert.True(shrinking.X < Full.X && shrinking.X > 0f);

        _ray.TrySetRay();
        _world.StepSeconds(1f, Frame);

        Assert.True(_ray.IsActiveRay);
        Assert.Equal(Full, _beam.LocalScale);
    }

    [Fact]
    public void InitializeWhileGrowingHidesTheRayForGood()
    {
        _ray.TrySetRay();
        _world.StepSeconds(0.2f, Frame);

        // Resetting the scale alone would not do: growth that kept running would bring the beam
        // back within the next second.
        _ray.Initialize();
        _world.StepSeconds(1f, Frame);

        Assert.Equal(Vector3.Zero, _beam.LocalScale);
    }
}
