/*
 * Starts each shipped level in a play fixture and measures the built scene. Day starts must keep
 * the magnet off the upgrade plate, breakable objects must stand clear of the plate and the trash
 * collector, and buildings must stay below the saucer's hull. Zones are compared by collider
 * bounds, heights by the corners of the drawn boxes that Top computes. A separate test checks the
 * number of levels and the days in each.
 */
using System.Numerics;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Scenes;

/// <summary>Every shipped level, built as the game builds it, checked for what a player would trip over.</summary>
public sealed class ShippedLevelsTests
{
    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        // Distinct keeps a level that is listed twice from becoming two equal test cases.
        foreach (var name in GameContent.Load(GameContent.DefaultDirectory()).LevelNames.Distinct())
        {
            data.Add(name);
        }

        return data;
    }

    [Fact]
    public void TheListHoldsSixLevelsOrMoreOfThreeToFiveDays()
    {
        var content = GameContent.Load(GameContent.DefaultDirectory());

        Assert.True(content.Levels.Count >= 6, $"{content.Levels.Count} levels");
        foreach (var (name, level) in content.Levels)
        {
            Assert.True(level.Days.Length is >= 3 and <= 5, $"{name} has {level.Days.Length} days");
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void NoDayStartsOnThePlateNothingStandsInAZoneAndRoofsStayUnderTheSaucer(string name)
    {
        var store = new MemoryKeyValueStore();
        // The saved level name is what makes the fixture open this level instead of the first one.
        store.SetString("CurrentLevelName", name);
        var play = new PlayFixture(store);
        Assert.Equal(name, play.World.Scenes.ActiveScene?.Name);
        var plate = play.World.FindFirstObjectOfType<UpgradePlate>()!.GetComponent<BoxCollider>()!.Bounds;
        var trash = play.World.FindFirstObjectOfType<Trash>()!.GetComponent<BoxCollider>()!.Bounds;

        var magnet = play.Magnet.GetComponent<BoxCollider>()!;
        foreach (var day in play.DaySetter._days)
        {
            var spawn = day.PlayerSpawnPoint.Position;
            // The warp keeps the agent's height and moves it only over the ground. The magnet's
            // bounds are read after it, so they belong to this day's spawn point.
            play.Player._navMeshAgent.Warp(new Vector3(spawn.X, play.Player._navMeshAgent.Position.Y, spawn.Z));
            Assert.False(magnet.Bounds.Intersects(plate), $"{name} {day.GameObject.Name} starts the saucer on the upgrade plate");
        }

        var breakables = new List<DestructableObject>();
        // Buildings of days that have not begun are inactive, and they must be checked as well.
        play.World.FindObjectsOfType(breakables, includeInactive: true);
        Assert.NotEmpty(breakables);
        foreach (var breakable in breakables)
        {
            var ground = Flat(breakable.GetComponent<BoxCollider>()!.Bounds);
            Assert.False(ground.Intersects(Flat(plate)), $"{name}: {breakable.GameObject.Name} stands on the upgrade plate");
            Assert.False(ground.Intersects(Flat(trash)), $"{name}: {breakable.GameObject.Name} stands in the trash collector");
        }

        // The hull's lowest point at the lowest flight height; upgrades only lift it.
        var balance = play.Content.Balance;
        // No upgrade may fly lower than the base height; that is why measuring the saucer once,
        // without upgrades, covers all of them.
        Assert.All(balance.Upgrades.HeightFly, level => Assert.True(level.Value >= balance.Player.HeightFly));
        var hullBottom = play.Player._model.Position.Y - StructureZones.HullDepth;
        // Every look, worn or not: any of them may be put on.
        var lowest = play.Player._model.GameObject.GetComponentsInChildrenList<MeshRenderer>().MinBy(r => Top(r, bottom: true))!;
        var hull = Top(lowest, bottom: true);
        // The buildings are measured against the HullDepth constant, so a look hanging lower than
        // it says would make that comparison too generous. A hundredth is allowed for rounding.
        Assert.True(hull >= hullBottom - 0.01f, $"the hull's {lowest.GameObject.Name} reaches down to {hull}, below {hullBottom}");
        foreach (var building in breakables.OfType<Building>())
        {
            // The model and what stands on it; broken parts fly up to the stack and are the magnet's.
            foreach (var renderer in building._mainMesh.GameObject.GetComponentsInChildrenList<MeshRenderer>())
            {
                Assert.True(Top(renderer) < hullBottom, $"{name}: {building.GameObject.Name} {renderer.GameObject.Name} rises to {Top(renderer)}, into the saucer at {hullBottom}");
            }
        }
    }

    /// <summary>
    /// Puts both corners at height 0, so two boxes are compared by their ground area, however tall
    /// or raised they are.
    /// </summary>
    private static Bounds Flat(Bounds bounds) => new(bounds.Min with { Y = 0f }, bounds.Max with { Y = 0f });

    /// <summary>
    /// Highest point of a renderer, or the lowest with bottom set. It takes the mesh as a unit box
    /// around its origin and sends the eight corners through the world matrix, so turned and scaled
    /// boxes come out right.
    /// </summary>
    private static float Top(MeshRenderer renderer, bool bottom = false)
    {
        var matrix = renderer.WorldMatrix;
        var extreme = bottom ? float.MaxValue : float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the corner number pick the side on each axis: corner 5, binary
            // 101, is (0.5, -0.5, 0.5).
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            var y = Vector3.Transform(local, matrix).Y;
            extreme = bottom ? MathF.Min(extreme, y) : MathF.Max(extreme, y);
        }

        return extreme;
    }
}
