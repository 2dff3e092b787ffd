/*
 * Exercises engine operations that are interrupted by user code: an object spawned during a scene
 * unload, a routine stopped while its owner's routines are being stopped, a scene builder that
 * throws, and a routine started from Awake. Small private behaviours provoke these cases and the
 * tests then step the world and inspect what is left. The last test instead checks fixed time
 * against game time over a long run.
 */
using System.Collections;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Routines;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Tests.Core;

/// <summary>Lifecycle calls that create, stop or fail while the engine is in the middle of something.</summary>
public class ReentrancyTests
{
    private sealed class SpawnOnDisable : Behaviour
    {
        public GameObject? Spawned { get; private set; }

        protected override void OnDisable() => Spawned = new GameObject("spawned");
    }

    private sealed class Sibling : Behaviour
    {
        public RoutineHandle Other { get; set; }

        /// <summary>
        /// The finally block runs when a suspended iterator is disposed, which makes
        /// StopRoutine(Other) happen in the middle of the owner's own stopping. An iterator that
        /// had not yet entered the try would skip it.
        /// </summary>
        public IEnumerator StopsOtherWhenEnded()
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                StopRoutine(Other);
            }
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    private sealed class StartsInAwake : Behaviour
    {
        public int Steps { get; private set; }

        protected override void Awake() => StartRoutine(Count());

        private IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void AnObjectMadeWhileALevelUnloadsDoesNotLandInTheDyingScene()
    {
        var world = new World();
        SpawnOnDisable? spawner = null;
        world.Scenes.Register("services", _ => new GameObject("service"));
        world.Scenes.Register("one", _ => spawner = new GameObject("spawner").AddComponent<SpawnOnDisable>());
        world.Scenes.Register("two", _ => new GameObject("other"));
        world.Scenes.LoadPersistent("services");
        world.Scenes.LoadImmediate("one");

        world.Scenes.LoadSceneAsync("two");
        // Replacing "one" disables the spawner, whose OnDisable creates an object while its scene
        // is going away. That object must end up in a scene that is still loaded.
        world.Step(1f / 60f);

        var spawned = spawner!.Spawned!;
        Assert.False(spawned.IsDestroyed);
        Assert.True(spawned.Scene.IsLoaded);
        Assert.NotEqual("one", spawned.Scene.Name);
    }

    [Fact]
    public void StoppingEveryRoutineSurvivesAFinallyThatStopsASibling()
    {
        var world = new World();
        var owner = new GameObject("owner").AddComponent<Sibling>();
        // Other is set before the second routine starts, so its finally block has a real handle to
        // stop.
        owner.Other = owner.StartRoutine(owner.Forever());
        owner.StartRoutine(owner.StopsOtherWhenEnded());

        owner.GameObject.SetActive(false);
        world.Step(1f / 60f);

        Assert.False(owner.Other.IsRunning);
    }

    [Fact]
    public void ABuilderThatThrowsFailsItsLoadOnceAndLeavesNoScene()
    {
        var world = new World { CatchExceptions = true };
        world.Scenes.Register("broken", _ => throw new InvalidDataException("no such building"));

        var operation = world.Scenes.LoadSceneAsync("broken");
        world.Step(1f / 60f);
        // The second frame gives a failed load left in the queue a chance to run again and be
        // noticed.
        world.Step(1f / 60f);

        Assert.True(operation.IsDone);
        Assert.Contains("no such building", operation.Error);
        Assert.Null(world.Scenes.GetLoadedScene("broken"));
    }

    [Fact]
    public void ARoutineMayStartInAwake()
    {
        var world = new World();
        var starter = new GameObject("starter").AddComponent<StartsInAwake>();
        world.Step(1f / 60f);
        // Two steps after one frame fits a routine that runs to its first yield when started, then
        // once more in the frame.
        Assert.Equal(2, starter.Steps);
    }

    [Fact]
    public void FixedTimeNeverRunsAheadOfGameTime()
    {
        var world = new World();
        // Frames just short of 0.02 s, repeated 50,000 times, let tiny rounding errors build up to
        // a visible drift. The 1e-6 below allows for the rounding of the sums themselves.
        world.StepFrames(50000, 0.0199999f);

        Assert.True(world.Time.FixedTimeAsDouble <= world.Time.TimeAsDouble + 1e-6, $"{world.Time.FixedTimeAsDouble} > {world.Time.TimeAsDouble}");
    }
}
