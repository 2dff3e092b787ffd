using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Tests.Player;

public sealed class FireRayTests
{
    private const float Frame = 0.05f;
    private static readonly Vector3 Full = new(2f, 3f, 2f);

    private readonly World _world = GameWorld.Create(1);
    private readonly FireRay _ray;
    private readonly Transform _beam;

    public FireRayTests()
    {
        var root = new GameObject("ray");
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
        Seconds(3f);
        Assert.Equal(Full, _beam.LocalScale);
        _ray.TrySetRay();
        Seconds(3f);
        _ray.TrySetRay();

        Seconds(4.4f);
        Assert.True(_ray.IsActiveRay);
        Assert.Equal(Full, _beam.LocalScale);

        Seconds(0.15f);
        Assert.False(_ray.IsActiveRay);
        Seconds(0.25f);
        Assert.Equal(Vector3.Zero, _beam.LocalScale);
    }

    [Fact]
    public void APartTakenWhileTheRayShrinksGrowsItBackToItsFullScale()
    {
        _ray.TrySetRay();
        Seconds(4.6f);
        Assert.False(_ray.IsActiveRay);
        var shrinking = _beam.LocalScale;
        Assert.True(shrinking.X < Full.X && shrinking.X > 0f);

        _ray.TrySetRay();
        Seconds(1f);

        Assert.True(_ray.IsActiveRay);
        Assert.Equal(Full, _beam.LocalScale);
    }

    [Fact]
    public void InitializeWhileGrowingHidesTheRayForGood()
    {
        _ray.TrySetRay();
        Seconds(0.2f);

        _ray.Initialize();
        Seconds(1f);

        Assert.Equal(Vector3.Zero, _beam.LocalScale);
    }

    private void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _world.Step(Frame);
        }
    }
}
