/*
 * Builds the first level in a play fixture and checks the lane dashes under the city ground. Each
 * dash names its road through its parent object, and the middle of a dash may not lie on the
 * asphalt of any other road in the level data.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.Tests.Scenes;

public sealed class CityDressingTests
{
    [Fact]
    public void LaneDashesStopAtCrossingsAndRunOnBetweenThem()
    {
        var play = new PlayFixture();
        var roads = play.Content.Levels[play.Content.LevelNames[0]].Roads;
        var roots = new List<GameObject>();
        play.World.Scenes.ActiveScene!.GetRootObjects(roots);
        var ground = roots.Single(o => o.Name == "City Ground");

        var dashes = ground.GetComponentsInChildrenList<MeshRenderer>().Where(r => r.GameObject.Name == "Dash").ToList();

        Assert.True(dashes.Count > 40, $"{dashes.Count} dashes");
        foreach (var dash in dashes)
        {
            // The parent's name is "Road " and an index into the level's roads: "Road 3" gives 3,
            // so road 3 is left out when its own dashes are tested.
            var own = int.Parse(dash.Transform.Parent!.GameObject.Name["Road ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            var at = dash.Transform.Position;
            for (var i = 0; i < roads.Length; i++)
            {
                Assert.False(i != own && OnAsphalt(roads[i], at), $"a dash of road {own} at {at} lies on road {i}");
            }
        }
    }

    private static bool OnAsphalt(Game.Content.RoadData road, Vector3 point)
    {
        var from = new Vector3(road.From[0], 0f, road.From[1]);
        var along = new Vector3(road.To[0], 0f, road.To[1]) - from;
        var length = along.Length();
        var direction = along / length;
        var offset = point - from;
        var t = Vector3.Dot(offset, direction);
        // The direction turned a quarter gives the distance from the centre line: on a road along
        // X, a point at Z 2 gives 2, so it is on the asphalt from a width of 4 up.
        var side = MathF.Abs(Vector3.Dot(offset, new Vector3(direction.Z, 0f, -direction.X)));
        return t >= 0f && t <= length && side <= road.Width / 2f;
    }
}
