/*
 * Flies a target in a straight line for 240 frames, then holds it still for 240 more, and checks
 * how far the camera looks ahead in each phase. The world is stepped by hand at 60 frames per
 * second, so each phase lasts 4 s.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Tests.View;

public class FollowCameraTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The expected lead is 0.35 of the speed, capped at 4: 5 gives 1.75 and 9 gives 3.15, while 40
    /// would give 14 and is held at 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 1.75f)]
    [InlineData(9f, 3.15f)]
    [InlineData(40f, 4f)]
    [InlineData(3000f, 4f)]
    public void TheViewLeadsAlongTheFlightByAtMostTheLimitAndSettlesBackWhenTheSaucerStops(float speed, float lead)
    {
        var world = GameWorld.Create(1);
        var target = new GameObject("saucer").Transform;
        var camera = new GameObject("camera").AddComponent<FollowCamera>();
        camera._target = target;
        var direction = Vector3.Normalize(new Vector3(1f, 0f, -2f));
        var longest = 0f;
        for (var i = 0; i < 240; i++)
        {
            target.Position += direction * speed * Frame;
            world.Step(Frame);
            // The largest lead of the whole flight is kept, so an overshoot that later settles is
            // caught too.
            longest = MathF.Max(longest, camera.LookAhead.Length());
        }

        Assert.True(longest <= camera._maxLookAhead + 1e-4f, $"lead {longest} beyond the limit");
        Assert.Equal(lead, camera.LookAhead.Length(), 0.05f);
        Assert.Equal(0f, camera.LookAhead.Y);
        // A lead of zero has no direction, and normalizing it would give NaN.
        if (lead > 0f)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(camera.LookAhead), direction) > 0.999f);
        }

        world.StepFrames(240, Frame);

        Assert.True(camera.LookAhead.Length() < 0.05f);
        // At rest the camera sits at its offset from a point between the ground and the saucer.
        var expected = target.Position + new Vector3(0f, camera._aimHeight, 0f) + camera._offset;
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.1f);
    }
}
