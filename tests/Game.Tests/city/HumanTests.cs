/*
 * Follows a single person through its life: appearing on the ground, walking between points, being
 * immune for a while, being taken by a magnet and coming back from the pool. Most tests use Spawn,
 * which takes one person straight from the men's pool and initialises it, because the spawner's
 * own call lets out a random number. Time passes only when the scene is stepped, so the order of
 * steps and touches decides whether a touch falls inside the immune time.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.City;

namespace ScrapSaucer.Game.Tests.City;

public class HumanTests
{
    /// <summary>
    /// Initialise needs the pool as well as the walk points, because a taken person goes back to
    /// the pool it was given.
    /// </summary>
    private static Human Spawn(CityScene scene, Vector3 at)
    {
        var pool = scene.Humans._manPool;
        var human = pool.Get(at, Quaternion.Identity, scene.Humans.Transform)!;
        human.Initialise(ChildrenOf(scene.Day), pool);
        return human;
    }

    private static Transform[] ChildrenOf(Transform parent)
    {
        var children = new Transform[parent.ChildCount];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = parent.GetChild(i);
        }

        return children;
    }

    [Fact]
    public void APersonIsImmuneForItsDelayThenTheFirstMagnetTouchTakesItWithBloodAndAVibration()
    {
        var scene = new CityScene(immortalDelay: 1f);
        // The magnet has no slots at all, so taking a person must not depend on free room.
        var magnet = scene.MakeMagnet(freeSlots: 0);
        var probe = scene.MakeProbe();
        var human = Spawn(scene, new Vector3(0, 0, 0));
        // Read after the spawn, so the person's return shows as exactly one more.
        var poolBefore = scene.Humans._manPool.Count;
        scene.StepFrames();

        // Only a few frames have passed, far less than the 1 second delay, so this touch must do
        // nothing.
        scene.Touch(magnet.Transform, human.Transform.Position);
        scene.Leave(magnet.Transform);
        Assert.True(human.GameObject.ActiveSelf);

        scene.StepSeconds(1f);
        // The immune time is over by now, so the person survives because the probe is not a
        // magnet.
        scene.Touch(probe, human.Transform.Position);
        Assert.True(human.GameObject.ActiveSelf);

        var takenAt = human.Transform.Position;
        scene.Touch(magnet.Transform, takenAt);

        Assert.False(human.GameObject.ActiveSelf);
        Assert.Equal(poolBefore + 1, scene.Humans._manPool.Count);
        // The blood must leave the person: as a child of a deactivated object it would be hidden
        // with it.
        Assert.Null(human._blood.Transform.Parent);
        Assert.True(human._blood.GameObject.ActiveInHierarchy);
        Assert.True(human._blood.IsPlaying);
        // The person keeps walking during the two frames of the touch, so the spot is only roughly
        // the same. At 3 to 4 units a second, two frames are about 0.12 units.
        Assert.InRange(Vector3.Distance(takenAt, human._blood.Transform.Position), 0f, 0.2f);
        Assert.Equal(1, scene.Haptics.Count(HapticPreset.LightImpact));
    }

    [Fact]
    public void APersonAppearsOnTheGroundAndWalksToItsPoint()
    {
        var scene = new CityScene(walkPoints: new Vector3(12, 0, 6));
        var human = Spawn(scene, new Vector3(2, 5, 1));
        Assert.Equal(new Vector3(2, 0, 1), human.Transform.Position);

        scene.StepSeconds(1f);
        var midway = human.Transform.Position;
        // One second of walking covers 3 to 4 units. The whole way is about 11.2 units, so the 6
        // seconds stepped in total are enough to arrive.
        Assert.InRange(Vector3.Distance(new Vector3(2, 0, 1), midway), 3f, 4f);

        scene.StepSeconds(5f);
        Assert.InRange(Vector3.Distance(new Vector3(12, 0, 6), human.Transform.Position), 0f, 0.05f);
    }

    /// <summary>
    /// The points lie 20 units apart, a walk of some 5 or 6 seconds, so 40 seconds leave room for
    /// several draws even when the same point comes up twice running. The destination is checked in
    /// every frame, so it may never be anything but one of the two.
    /// </summary>
    [Fact]
    public void WithinTwoUnitsOfItsPointAPersonDrawsAgainAndSoWandersBetweenPoints()
    {
        var a = new Vector3(10, 0, 0);
        var b = new Vector3(-10, 0, 0);
        var scene = new CityScene(seed: 5, walkPoints: [a, b]);
        var human = Spawn(scene, Vector3.Zero);
        var agent = human._navMeshAgent;
        var visitedA = false;
        var visitedB = false;

        for (var frame = 0; frame < 60 * 40; frame++)
        {
            scene.StepFrames();
            visitedA |= Vector3.Distance(human.Transform.Position, a) <= 2f;
            visitedB |= Vector3.Distance(human.Transform.Position, b) <= 2f;
            Assert.True(agent.Destination == a || agent.Destination == b);
        }

        Assert.True(visitedA && visitedB);
    }

    [Fact]
    public void APersonTakenAndSpawnedAgainAppearsAtTheNewSpotImmuneAgain()
    {
        // With nothing preloaded, the returned person is the one waiting in the pool and will be
        // reused.
        var scene = new CityScene(preloadCount: 0, immortalDelay: 0.5f);
        var magnet = scene.MakeMagnet(freeSlots: 0);
        var human = Spawn(scene, new Vector3(-5, 0, -5));
        scene.StepSeconds(1f);
        scene.Touch(magnet.Transform, human.Transform.Position);
        Assert.False(human.GameObject.ActiveSelf);
        scene.Leave(magnet.Transform);

        var door = new GameObject("door").Transform;
        door.Position = new Vector3(15, 3, -20);
        // A call with count 3 may let out nobody, so it is repeated until this very object is
        // active again.
        while (!human.GameObject.ActiveSelf)
        {
            scene.Humans.SpawnHuman(scene.Humans._manPool, 3, door);
        }

        Assert.True(Vector3.Distance(new Vector3(15, 0, -20), human.Transform.Position) < 0.05f, human.Transform.Position.ToString());
        // Two frames after the new spawn is well within 0.5 seconds. The person was out of its
        // first immune time, so surviving means the delay started afresh.
        scene.Touch(magnet.Transform, human.Transform.Position);
        Assert.True(human.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEmptyGroupOfWalkPointsLeavesThePersonStanding()
    {
        var scene = new CityScene();
        var human = scene.Humans._manPool.Get(new Vector3(3, 0, 3), Quaternion.Identity, null)!;

        // With no points there is nothing to draw from: the call must not throw, and the agent
        // must get no path.
        human.Initialise([], scene.Humans._manPool);
        scene.StepSeconds(1f);

        Assert.Equal(new Vector3(3, 0, 3), human.Transform.Position);
        Assert.False(human._navMeshAgent.HasPath);
    }
}
