/*
 * Checks the `Helpers` shortcuts: cached waits and camera, reused timer and lerp routines, and
 * small sequence and vector extensions. Routines run on a `Host` behaviour and advance only when
 * the test steps the world, so timing is exact to the frame. A finished or stopped routine object
 * is handed out again by a later call, so nothing may hold on to it.
 */
using System.Collections;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using Camera = ScrapSaucer.Engine.Rendering.Camera;

namespace ScrapSaucer.Game.Tests.Foundation;

public class HelpersTests
{
    private sealed class Host : Behaviour
    {
    }

    [Fact]
    public void WaitsAreCachedPerDuration()
    {
        Assert.Same(Helpers.GetWait(0.5f), Helpers.GetWait(0.5f));
        Assert.NotSame(Helpers.GetWait(0.5f), Helpers.GetWait(0.25f));
    }

    [Fact]
    public void TheCameraIsLookedUpAgainAfterTheCachedOneIsDestroyed()
    {
        var world = GameWorld.Create();
        var first = new GameObject("a") { Tag = GameObject.MainCameraTag }.AddComponent<Camera>();
        // This first read fills the cache; without it the test would not show that a stale camera
        // is replaced.
        Assert.Same(first, Helpers.Camera);

        first.GameObject.Destroy();
        // `Destroy` is followed by a step so that the removal has taken place before the next
        // lookup.
        world.Step(0.01f);
        var second = new GameObject("b") { Tag = GameObject.MainCameraTag }.AddComponent<Camera>();

        Assert.Same(second, Helpers.Camera);
    }

    [Fact]
    public void FinishedOrStoppedRoutinesAreReusedOnceEach()
    {
        var world = GameWorld.Create();
        var host = new GameObject("host").AddComponent<Host>();

        var timer = Helpers.Timer(0.1f, null);
        host.StartRoutine(timer);
        world.StepFrames(10);

        // The finished timer comes back for a different duration, so reuse does not depend on the
        // arguments.
        Assert.Same(timer, Helpers.Timer(1f, null));

        var lerp = Helpers.LerpValue(0f, 1f, 5f, null, null);
        var handle = host.StartRoutine(lerp);
        host.StopRoutine(handle);
        // Stopping it again must not hand the same object out twice.
        host.StopAllRoutines();
        // If both stops had returned the lerp to the cache, these two calls would yield one
        // object, and two running routines would share their state.
        var first = Helpers.LerpValue(0f, 1f, 1f, null, null);
        var second = Helpers.LerpValue(0f, 1f, 1f, null, null);
        Assert.Same(lerp, first);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void LerpWithZeroDurationEndsWithinTheStartingCall()
    {
        var world = GameWorld.Create();
        var host = new GameObject("host").AddComponent<Host>();
        var log = new List<string>();

        host.StartRoutine(Helpers.LerpValue(0, 1, 0, v => log.Add($"v{v}"), () => log.Add("end")));

        // With no duration the start value 0 is not reported: only the end value and then the
        // callback, all before `StartRoutine` returns and without a step.
        Assert.Equal(new[] { "v1", "end" }, log);
    }

    [Fact]
    public void LerpReportsTheStartAtOnceThenValuesInRangeThenExactlyTheEnd()
    {
        var world = GameWorld.Create();
        var host = new GameObject("host").AddComponent<Host>();
        var values = new List<float>();

        host.StartRoutine(Helpers.LerpValue(2, 4, 1, values.Add, null));
        Assert.Equal(new[] { 2f }, values);
        world.StepFrames(70);

        Assert.Equal(4f, values[^1]);
        Assert.All(values, v => Assert.InRange(v, 2f, 4f));
        // One report at the start plus about 60 frames for one second; the range leaves room for
        // float rounding. The 70 frames run past the end, and the spare ones must not report.
        Assert.True(values.Count is >= 60 and <= 63, $"{values.Count} reports");
    }

    [Fact]
    public void TimerWaitsThenCallsBack()
    {
        var world = GameWorld.Create();
        var host = new GameObject("host").AddComponent<Host>();
        var ended = 0;
        host.StartRoutine(Helpers.Timer(0.1f, () => ended++));
        host.StartRoutine(Helpers.Timer(0.1f, null));

        // Five frames of 1/60 s are about 0.083 s, short of 0.1 s; the sixth reaches it. The
        // second timer shows that a null callback is accepted.
        world.StepFrames(5);

        Assert.Equal(0, ended);
        world.Step(1f / 60f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void SequenceAndVectorHelpers()
    {
        var world = GameWorld.Create(3);
        Assert.Equal(5, new[] { 5 }.GetRandom());
        var fromList = Enumerable.Range(0, 4000).Select(_ => new List<int> { 0, 1, 2, 3 }.GetRandom()).ToList();
        // 4000 draws over four values average 1000 each. The margin of 150 is over five standard
        // deviations, wide enough for chance but not for a skewed pick.
        Assert.All(Enumerable.Range(0, 4), n => Assert.InRange(fromList.Count(v => v == n), 850, 1150));

        var items = new[] { 1, 2 };
        items.Foreach(null);
        Assert.Equal(new[] { 1, 2 }, items);
        var disposed = new DisposeProbe();
        // The probe never runs out of items, so only the exception ends the loop, and the
        // enumerator has to be disposed on that way out too.
        Assert.Throws<InvalidOperationException>(() => disposed.Foreach(_ => throw new InvalidOperationException()));
        Assert.True(disposed.Disposed);

        Assert.Equal(new Vector3(1, 0, 3), new Vector3(1, 2, 3).WithY(0));
    }

    /// <summary>
    /// Serves as its own enumerator, so the test can ask the object it passed in whether it was
    /// disposed.
    /// </summary>
    private sealed class DisposeProbe : IEnumerable<int>, IEnumerator<int>
    {
        public bool Disposed { get; private set; }

        public int Current => 1;

        object IEnumerator.Current => Current;

        public IEnumerator<int> GetEnumerator() => this;

        IEnumerator IEnumerable.GetEnumerator() => this;

        public bool MoveNext() => true;

        public void Reset() { }

        public void Dispose() => Disposed = true;
    }
}
