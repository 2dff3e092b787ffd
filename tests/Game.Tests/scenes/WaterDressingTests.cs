/*
 * Builds only the water dressing of the harbour level, without starting a session, and sorts the
 * resulting renderers by name. Sea pieces must lie outside the level's ground, and the quay edge
 * must stand on the waterline. Both are judged by the world box that Bounds works out from each
 * renderer's matrix.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Scenes;

public sealed class WaterDressingTests
{
    [Fact]
    public void TheHarboursSeaRunsOnPastTheBorderAndItsQuayStandsOnTheWaterline()
    {
        // The world is created for its effect alone and has to come before the game object below.
        _ = GameWorld.Create(1);
        var level = GameContent.Load(GameContent.DefaultDirectory()).Levels["harbour"];
        var root = new GameObject("dressing");
        WaterDressing.Build(root.Transform, level);
        var renderers = root.GetComponentsInChildrenList<MeshRenderer>();
        // The level is centred on the origin, so its ground reaches from minus half to plus half
        // on both axes.
        var half = new Vector2(level.Size[0], level.Size[1]) / 2f;

        var seas = 0;
        var quays = 0;
        foreach (var renderer in renderers)
        {
            var (min, max) = Bounds(renderer.WorldMatrix);
            if (renderer.GameObject.Name == "Sea")
            {
                seas++;
                // Open water lies beyond the level, never over its ground.
                var inside = min.X < half.X - 0.01f && max.X > -half.X + 0.01f && min.Z < half.Y - 0.01f && max.Z > -half.Y + 0.01f;
                Assert.False(inside, $"a sea from {min} to {max} covers the level");
            }
            else if (renderer.GameObject.Name == "Edge")
            {
                quays++;
                Assert.InRange((min.Z + max.Z) / 2f, 50f, 51f);
            }
        }

        // West, north and east run on; the south edge meets the quay.
        Assert.Equal(3, seas);
        Assert.Equal(1, quays);
    }

    /// <summary>
    /// Smallest upright box around a unit box after its transform. All eight corners are needed,
    /// since a turn can make any of them the outermost.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(Matrix4x4 box)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
            var point = Vector3.Transform(local, box);
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return (min, max);
    }
}
