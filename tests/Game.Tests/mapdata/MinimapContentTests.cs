/*
 * Checks the minimap against real game content in two ways. The first test plays a session through
 * PlayFixture, compares each object's shown flag with its state in the world, then breaks one
 * object and follows it off the map. The second needs no session: it triangulates a level's map
 * through MinimapBuilder and compares the painted area per colour with the level's own outlines.
 * The first reads the minimap's internal arrays, so a change to their layout shows up here.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.MapData;

/// <summary>The minimap draws the world as it stands: today's objects and no broken ones, and the level's ground areas.</summary>
public sealed class MinimapContentTests
{
    [Fact]
    public void OnlyTheObjectsStandingInTheWorldShowAndABrokenOneLeavesTheMap()
    {
        var play = new PlayFixture();
        var marks = play.World.FindFirstObjectOfType<MinimapObjects>()!;
        var objects = marks._objects;
        var shown = 0;
        for (var i = 0; i < objects.Length; i++)
        {
            Assert.Equal(objects[i].GameObject.ActiveInHierarchy && !objects[i].IsBroken, marks.IsShown(i));
            shown += marks.IsShown(i) ? 1 : 0;
        }

        // Day 1 of several: later days' districts wait off the map.
        Assert.InRange(shown, 1, objects.Length - 1);

        // The nearest shown prop is found before the flight, while its index still counts as
        // shown.
        var target = NearestShownProp(marks, play.Player.Transform.Position);
        Assert.True(play.FlyTo(objects[target].Transform.Position, within: 0.5f), "the saucer never reached the object");
        Assert.True(play.StepUntil(() => objects[target].IsBroken, 120), "the object never broke");
        // The minimap gets further frames after the break before its flag and colours are read.
        play.StepFrames();
        Assert.False(marks.IsShown(target));
        var colours = marks._colours;
        // An object owns one unbroken run of triangles, from its first index for its count, and
        // zero alpha on each of them hides it.
        for (var t = marks._firstTriangle[target]; t < marks._firstTriangle[target] + marks._triangleCount[target]; t++)
        {
            Assert.Equal(0f, colours[t].A);
        }
    }

    [Theory]
    [InlineData("harbour", AreaKinds.Water)]
    [InlineData("harlem", AreaKinds.Park)]
    [InlineData("harlem", AreaKinds.Grass)]
    public void TheMapPaintsTheLevelsAreasInTheirOwnColour(string levelName, string kind)
    {
        var level = GameContent.Load(GameContent.DefaultDirectory()).Levels[levelName];
        var half = new Vector2(level.Size[0], level.Size[1]) / 2f;
        // Corners come three per triangle and colours one per triangle, so triangle t owns corners
        // 3t to 3t + 2.
        var (corners, colours) = MinimapBuilder.MapTriangles(level, -half, half);
        var painted = 0.0;
        for (var t = 0; t < colours.Length; t++)
        {
            if (colours[t] == AreaDressing.ColourOf(kind))
            {
                var (a, b, c) = (corners[3 * t], corners[3 * t + 1], corners[3 * t + 2]);
                // Half the absolute cross product is the triangle's area whichever way it winds.
                painted += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
            }
        }

        var expected = 0.0;
        foreach (var area in level.Areas)
        {
            if (area.Kind == kind)
            {
                // The outline is moved into the map's 0 to 1 space, where both areas are measured:
                // on a level 100 wide, x = -50 becomes 0 and x = 25 becomes 0.75.
                var outline = area.Outline.Select(p => (new Vector2(p[0], p[1]) + half) / (2f * half)).ToArray();
                expected += Math.Abs(Engine.Geometry.Polygon2D.SignedArea2(outline)) / 2.0;
            }
        }

        Assert.True(expected > 0.0, $"{levelName} has no {kind}");
        Assert.Equal(expected, painted, 3);
    }

    private static int NearestShownProp(MinimapObjects marks, Vector3 from)
    {
        // Minus one stands for nothing found and is caught by the assertion below, before it can
        // be used as an index.
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < marks._objects.Length; i++)
        {
            if (marks.IsShown(i) && marks._objects[i] is EasyDestructableObject && Vector3.Distance(marks._objects[i].Transform.Position, from) < bestDistance)
            {
                best = i;
                bestDistance = Vector3.Distance(marks._objects[i].Transform.Position, from);
            }
        }

        Assert.True(best >= 0, "no street object shows on day 1");
        return best;
    }
}
