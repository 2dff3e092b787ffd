/*
 * Checks how many people the spawner keeps ready, how many it lets out and where it sends them.
 * Each test builds its own CityScene, calls SpawnHuman either with one pool or with just a count,
 * and then inspects the spawner's children, since pooled and walking people share that parent.
 * Active children are the people out walking; the two helpers at the end collect them and send
 * them back.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;

namespace ScrapSaucer.Game.Tests.City;

public class HumanSpawnerTests
{
    [Fact]
    public void EnablingPreloadsTheCountOfMenAndOfWomenInactiveUnderTheSpawner()
    {
        var scene = new CityScene(preloadCount: 3);

        Assert.Equal(3, scene.Humans._manPool.Count);
        Assert.Equal(3, scene.Humans._womanPool.Count);
        // As many again wait in reserve, so a busy day takes people without making any.
        Assert.Equal(3, scene.Humans._manPool.ReserveCount);
        Assert.Equal(3, scene.Humans._womanPool.ReserveCount);
        // 3 men and 3 women in the pools plus 3 and 3 in reserve make 12.
        Assert.Equal(12, scene.Humans.Transform.ChildCount);
        Assert.Equal(0, scene.ActiveHumans);
    }

    /// <summary>
    /// The count is an exclusive upper bound: 5 gives 0 to 4 people. Both 0 and 1 give nobody,
    /// which is why the expected range is never shorter than one value.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void OneCallSpawnsFromZeroToOneLessThanTheCount(int count)
    {
        var scene = new CityScene(preloadCount: 0);
        var point = new GameObject("door").Transform;
        var seen = new HashSet<int>();

        for (var call = 0; call < 60; call++)
        {
            var before = scene.Humans._manPool.Count;
            var parentBefore = scene.Humans.Transform.ChildCount;
            scene.Humans.SpawnHuman(scene.Humans._manPool, count, point);
            // A person comes either from the pool, which shrinks it, or is newly made, which adds
            // a child. With 2 waiting and 4 spawned, the pool falls by 2 and the children grow by
            // 2, and the sum is 4.
            var spawned = scene.Humans.Transform.ChildCount - parentBefore + before - scene.Humans._manPool.Count;
            seen.Add(spawned);
            // Sends everyone back so that the next call's people are counted from a clean start.
            ReturnAll(scene);
        }

        // The whole set is compared, so a number that never comes up fails as surely as one that
        // is too high. A HashSet promises no order, hence the sort.
        Assert.Equal(Enumerable.Range(0, Math.Max(1, count)), seen.Order());
    }

    [Fact]
    public void PeopleHeadForTheWalkPointsOfTheCurrentDay()
    {
        var scene = new CityScene(seed: 2, preloadCount: 0, walkPoints: new Vector3(30, 0, 0));
        var secondDay = new GameObject("day 2").Transform;
        var second = new[] { new Vector3(-20, 0, 10), new Vector3(-20, 0, -10) };
        foreach (var p in second)
        {
            new GameObject("walk point", secondDay).Transform.Position = p;
        }

        // The days are replaced after the spawner went live, so this also needs them to be read at
        // spawn time.
        scene.Humans._days = [scene.Day, secondDay];
        scene.SetDay(2);
        var door = new GameObject("door").Transform;
        door.Position = new Vector3(4, 2, 4);

        for (var i = 0; i < 10; i++)
        {
            scene.Humans.SpawnHuman(8, door);
        }

        var men = 0;
        var women = 0;
        foreach (var human in ActiveHumans(scene))
        {
            Assert.Contains(human._navMeshAgent.Destination, second);
            // The door stands at height 2, but people must appear on the ground below it.
            Assert.InRange(Vector3.Distance(new Vector3(4, 0, 4), human.Transform.Position), 0f, 0.05f);
            // "woman" does not start with "man", so nobody is counted twice.
            men += human.Name.StartsWith("man", StringComparison.Ordinal) ? 1 : 0;
            women += human.Name.StartsWith("woman", StringComparison.Ordinal) ? 1 : 0;
        }

        Assert.True(men > 0 && women > 0);
    }

    /// <summary>
    /// The scene has a single day, so 0 lies before the first and 2 after the last.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void OutsideTheDaysNobodyComesOut(int day)
    {
        var scene = new CityScene(preloadCount: 4);
        scene.SetDay(day);

        for (var i = 0; i < 10; i++)
        {
            scene.Humans.SpawnHuman(9, scene.Humans.Transform);
        }

        Assert.Equal(0, scene.ActiveHumans);
    }

    [Fact]
    public void ANewWalkPointCountsFromTheNextSpawn()
    {
        var scene = new CityScene(preloadCount: 0, walkPoints: new Vector3(30, 0, 0));
        var door = new GameObject("door").Transform;
        // Only men go out while the old point exists and only women afterwards, so the name tells
        // which people must head for the new point.
        scene.Humans.SpawnHuman(scene.Humans._manPool, 2, door);
        scene.Humans.SpawnHuman(scene.Humans._manPool, 2, door);
        scene.Day.GetChild(0).GameObject.Destroy();
        scene.StepFrames();
        new GameObject("walk point", scene.Day).Transform.Position = new Vector3(-30, 0, 0);

        for (var i = 0; i < 10; i++)
        {
            scene.Humans.SpawnHuman(scene.Humans._womanPool, 5, door);
        }

        foreach (var human in ActiveHumans(scene))
        {
            if (human.Name.StartsWith("woman", StringComparison.Ordinal))
            {
                Assert.Equal(new Vector3(-30, 0, 0), human._navMeshAgent.Destination);
            }
        }
    }

    private static List<Human> ActiveHumans(CityScene scene)
    {
        var result = new List<Human>();
        var parent = scene.Humans.Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.ActiveSelf && parent.GetChild(i).GetComponent<Human>() is { } human)
            {
                result.Add(human);
            }
        }

        return result;
    }

    /// <summary>
    /// Puts everyone into the men's pool, so it suits only a test that spawns from that pool. The
    /// list is complete before the first return, so returning people cannot disturb the walk over
    /// the children.
    /// </summary>
    private static void ReturnAll(CityScene scene)
    {
        foreach (var human in ActiveHumans(scene))
        {
            scene.Humans._manPool.Return(human);
        }
    }
}
