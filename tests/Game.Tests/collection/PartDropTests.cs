/*
 * Drops one part from a height of 8 to a target at 3 and follows it for 60 frames, past the end of
 * its 0.7 s. It compares the height in each frame with the straight line between both ends and
 * counts the landing callbacks.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Collection;

public sealed class PartDropTests
{
    [Fact]
    public void ADroppedPartHopsOverTheLineAndLandsOnTheTargetOnceWhenItsTimeIsUp()
    {
        var world = GameWorld.Create(1);
        var part = new GameObject("part").AddComponent<Part>();
        var start = new Vector3(0f, 8f, 0f);
        var target = new Vector3(6f, 3f, 4f);
        part.Transform.Position = start;
        world.Step(1f / 60f);
        var landings = 0;
        part.DropInto(target, 0.7f, () => landings++);

        var highestAboveLine = 0f;
        for (var frame = 1; frame <= 60; frame++)
        {
            world.Step(1f / 60f);
            // Progress along the straight line, held at 1 once the time is up. Halfway, at 0.5,
            // the line is at 8 - 5 * 0.5 = 5.5.
            var t = MathF.Min(1f, frame / 60f / 0.7f);
            var lineHeight = start.Y + (target.Y - start.Y) * t;
            highestAboveLine = MathF.Max(highestAboveLine, part.Transform.Position.Y - lineHeight);
            // 0.7 s is 42 frames. Landing is ruled out up to frame 40, which leaves the frames
            // around the end free for rounding.
            if (frame < 41)
            {
                Assert.Equal(0, landings);
            }
        }

        Assert.Equal(1, landings);
        Assert.Equal(target, part.Transform.Position);
        Assert.True(highestAboveLine > 1.5f, $"the part rose only {highestAboveLine} over the straight line");
        Assert.True(part.Transform.LocalScale.X < 0.5f, "the part did not shrink into the chute");
    }
}
