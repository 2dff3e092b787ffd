/*
 * Specifies how routines start, wait, resume and end, and what they cost in allocations. Most
 * tests start an iterator on a CallbackBehaviour, step the world by hand and compare the lines the
 * iterator wrote to _log, which reveals the frame each part ran in. A routine belongs to the
 * behaviour that started it, so the tests also end routines through that owner. The last two
 * measure allocated bytes, and therefore warm up before they count.
 */
using System.Collections;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Routines;
using ScrapSaucer.Engine.Tests.Core;

namespace ScrapSaucer.Engine.Tests.Routines;

public class RoutineTests
{
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    private readonly List<string> _log = new();

    /// <summary>
    /// Needs the starting call and two more frames to finish, one for each null it yields.
    /// </summary>
    private IEnumerator Steps(string name)
    {
        _log.Add($"{name}.1");
        yield return null;
        _log.Add($"{name}.2");
        yield return null;
        _log.Add($"{name}.3");
    }

    /// <summary>
    /// Iterators can't have ref or out parameters, so the frame number goes back through a
    /// one-element array.
    /// </summary>
    private IEnumerator WaitThenMark(WaitForSeconds wait, int[] resumedAtFrame, World world)
    {
        yield return wait;
        resumedAtFrame[0] = world.Time.FrameCount;
    }

    [Fact]
    public void TheFirstStepRunsInsideTheCallAndNullResumesNextFrame()
    {
        var world = new World();
        var owner = new GameObject("owner").AddComponent<CallbackBehaviour>();

        owner.StartRoutine(Steps("a"));
        // Checked before any step, so "a.1" can only have come from within StartRoutine.
        Assert.Equal(new[] { "a.1" }, _log);

        world.Step(1f / 60f);
        Assert.Equal(new[] { "a.1", "a.2" }, _log);
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        // The routine ended on the second step; the third adds nothing.
        Assert.Equal(new[] { "a.1", "a.2", "a.3" }, _log);
    }

    /// <summary>
    /// Half a second is 30 frames at 60 per second and 15 at 30, so the frame number scales with
    /// the rate while the game time stays the same.
    /// </summary>
    [Theory]
    [InlineData(60, 30)]
    [InlineData(30, 15)]
    public void WaitsCountGameTime(int framesPerSecond, int expectedFrame)
    {
        var world = new World();
        var owner = new GameObject("owner").AddComponent<CallbackBehaviour>();
        // Stays -1 if the routine never resumes, which no expected frame equals.
        var resumed = new[] { -1 };

        owner.StartRoutine(WaitThenMark(HalfSecond, resumed, world));
        world.StepFrames(framesPerSecond, 1f / framesPerSecond);

        Assert.Equal(expectedFrame, resumed[0]);
    }

    public static TheoryData<string> WaysToStopBeingLive => new() { "disable", "deactivate", "deactivate parent", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToStopBeingLive))]
    public void RoutinesEndWhenTheirBehaviourStopsBeingLive(string how)
    {
        var world = new World();
        var parent = new GameObject("parent");
        var owner = new GameObject("owner", parent.Transform).AddComponent<CallbackBehaviour>();
        var handle = owner.StartRoutine(Steps("a"));

        switch (how)
        {
            case "disable": owner.Enabled = false; break;
            case "deactivate": owner.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            default: owner.GameObject.Destroy(); break;
        }

        world.StepFrames(4);

        // Destruction is deferred to the end of the frame, so that frame's resume still runs.
        Assert.Equal(how == "destroy" ? new[] { "a.1", "a.2" } : new[] { "a.1" }, _log);
        Assert.False(handle.IsRunning);
        // Disabling ends the routine rather than pausing it, so enabling the behaviour again must
        // not bring "a.2".
        if (how == "disable")
        {
            owner.Enabled = true;
            world.Step(1f / 60f);
            Assert.Equal(new[] { "a.1" }, _log);
        }
    }

    [Fact]
    public void AStaleHandleCannotStopTheRoutineThatReusesItsRecord()
    {
        var world = new World();
        var owner = new GameObject("owner").AddComponent<CallbackBehaviour>();
        var first = owner.StartRoutine(Steps("a"));
        owner.StopRoutine(first);
        // The step after the stop gives the world a chance to recycle the first routine's record
        // before the second starts.
        world.Step(1f / 60f);

        var second = owner.StartRoutine(Steps("b"));
        // The old handle must match nothing now. If it were judged by its record alone, this would
        // stop "b" and "b.2" would be missing.
        owner.StopRoutine(first);
        world.Step(1f / 60f);

        Assert.True(second.IsRunning);
        Assert.Equal(new[] { "a.1", "b.1", "b.2" }, _log);
    }

    [Fact]
    public void StartingOnABehaviourThatIsNotLiveDoesNothingButWarn()
    {
        var world = new World();
        var owner = new GameObject("owner").AddComponent<CallbackBehaviour>();
        owner.Enabled = false;

        var handle = owner.StartRoutine(Steps("a"));

        Assert.False(handle.IsRunning);
        // Even the first step, which normally runs inside the call, is skipped.
        Assert.Empty(_log);
        Assert.Contains(world.Log.Lines, line => line.Level == LogLevel.Warning);
    }

    [Fact]
    public void StopAllEndsEveryRoutineAndNestedRoutinesRunInline()
    {
        var world = new World();
        var owner = new GameObject("owner").AddComponent<CallbackBehaviour>();
        IEnumerator Outer()
        {
            _log.Add("outer.1");
            // Yielding an iterator runs it as part of the same routine, with no extra frame on
            // entry or return: "inner.1" follows "outer.1" within the call, and "outer.2" follows
            // "inner.3" in the second frame.
            yield return Steps("inner");
            _log.Add("outer.2");
        }

        owner.StartRoutine(Outer());
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        Assert.Equal(new[] { "outer.1", "inner.1", "inner.2", "inner.3", "outer.2" }, _log);

        _log.Clear();
        owner.StartRoutine(Steps("x"));
        owner.StartRoutine(Steps("y"));
        owner.StopAllRoutines();
        world.Step(1f / 60f);
        // The first steps ran inside StartRoutine, before the stop, so only the second steps are
        // missing.
        Assert.Equal(new[] { "x.1", "y.1" }, _log);
    }

    [Fact]
    public void RoutinesResumeInTheOrderTheySuspended()
    {
        var world = new World();
        var owner = new GameObject("owner").AddComponent<CallbackBehaviour>();
        owner.StartRoutine(Steps("a"));
        owner.StartRoutine(Steps("b"));
        // Drops "a.1" and "b.1", leaving just the order of resumption to compare.
        _log.Clear();

        world.Step(1f / 60f);

        Assert.Equal(new[] { "a.2", "b.2" }, _log);
    }

    [Fact]
    public void RunningRoutinesAllocateNothingPerFrame()
    {
        var world = new World();
        var owner = new GameObject("owner").AddComponent<CallbackBehaviour>();
        // One wait object serves all the routines; creating one per loop would itself allocate.
        var wait = new WaitForSeconds(0.05f);
        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }

        for (var i = 0; i < 20; i++)
        {
            owner.StartRoutine(Forever());
        }

        // Lets internal storage grow to its working size, so the 600 frames counted below show the
        // steady cost.
        world.StepFrames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WithinTheReserveANewOwnersBurstOfRoutinesAllocatesNothingAndStopAllDisposesEachOne()
    {
        var world = new World();
        // The reserve exceeds the burst of 40, so starting the routines shouldn't need to grow
        // anything.
        world.ReserveRoutines(64);
        const int Burst = 40;
        // A fresh owner each window: an owner that made room for its routines on its first one would show here.
        var owners = new CallbackBehaviour[6];
        for (var i = 0; i < owners.Length; i++)
        {
            owners[i] = new GameObject("owner " + i).AddComponent<CallbackBehaviour>();
        }

        var steps = new ReusableStep[Burst];
        for (var i = 0; i < Burst; i++)
        {
            steps[i] = new ReusableStep();
        }

        // Gets the owners' first frames out of the way before anything is measured.
        world.StepFrames(2);
        var next = 0;
        // Each call uses up one owner, so the array allows six calls in all, the warm-up included.
        void Burst40()
        {
            var owner = owners[next++];
            for (var i = 0; i < Burst; i++)
            {
                owner.StartRoutine(steps[i].Again());
            }

            world.Step(1f / 60f);
            owner.StopAllRoutines();
        }

        Burst40();
        var bytes = ThreadAllocations.During(Burst40);

        Assert.Equal(0L, bytes);
        // One step ran between start and stop, so each routine resumed once.
        Assert.All(steps, step => Assert.Equal(1, step.Resumed));
        // These iterators never finish by themselves, so the disposal has to come from
        // StopAllRoutines.
        Assert.All(steps, step => Assert.True(step.Disposed));
    }

    /// <summary>Waits one frame, then once more for ever; counts its resumptions of the current run.</summary>
    private sealed class ReusableStep : IEnumerator, IDisposable
    {
        /// <summary>
        /// Counts MoveNext calls since Again.
        /// </summary>
        private int _step;

        public int Resumed { get; private set; }

        public bool Disposed { get; private set; }

        public object? Current => null;

        /// <summary>
        /// Rewinds and returns the same object, so restarting a routine costs no new iterator. Call
        /// it only once the previous run has been stopped, since the two would share this state.
        /// </summary>
        public ReusableStep Again()
        {
            _step = 0;
            Resumed = 0;
            Disposed = false;
            return this;
        }

        public bool MoveNext()
        {
            // The first call is the start and doesn't count: after calls 1, 2 and 3, Resumed is 0,
            // 1 and 2.
            Resumed += _step > 0 ? 1 : 0;
            _step++;
            return true;
        }

        public void Reset() => _step = 0;

        public void Dispose() => Disposed = true;
    }
}
