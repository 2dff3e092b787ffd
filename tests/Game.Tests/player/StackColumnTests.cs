/*
 * Checks, in a full play scene, that the rings for the player's capacity hang in order between
 * hull and ground. Capacity and height are written to the player first, and 45 frames then run
 * before positions are read.
 */
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.Player;

public sealed class StackColumnTests
{
    [Theory]
    [InlineData(2f, 8f)]
    [InlineData(14f, 8f)]
    [InlineData(14f, 13f)]
    [InlineData(7f, 8.5f)]
    public void EveryOpenRingHangsUnderTheHullAndClearOfTheGround(float capacity, float flyHeight)
    {
        var play = new PlayFixture();
        var player = play.Player;
        player._playerCapacity = capacity;
        player._playerHeightFly = flyHeight;
        player.SetFlyHeight();
        play.StepFrames(45);

        var column = play.World.FindFirstObjectOfType<StackColumn>()!;
        var hull = player._model.Position.Y;
        var ground = player.Transform.Position.Y;
        var previous = hull;
        // Starting from the hull's height, each ring must be lower than the last, so ring 0 is
        // compared with the hull itself. The 0.01 below absorbs rounding.
        for (var i = 0; i < (int)capacity; i++)
        {
            var ring = column._rings[i].Position.Y;
            Assert.True(ring < previous, $"ring {i} is not below the one above it");
            Assert.True(ring >= ground + column._groundClearance - 0.01f, $"ring {i} of {capacity} hangs at {ring - ground:0.00} over the ground");
            previous = ring;
        }

        Assert.True(hull - column._rings[0].Position.Y >= column._top - 0.01f, "the first ring hides under the hull");
    }
}
