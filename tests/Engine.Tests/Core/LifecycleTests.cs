/*
 * Pins down the order in which World calls the lifecycle methods of behaviours. Recorder
 * components write lines such as "a.Awake" to one shared journal, and each test compares that
 * journal with the exact sequence it expects. Many tests clear the journal after their setup, so
 * that only the calls under test remain. Awake and OnEnable come as soon as an object goes live,
 * Start waits for the next step, and destruction waits for the end of a frame.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Shared by the recorders of one test, which is what makes the order between objects visible.
    /// xUnit builds a new instance of the class for each test, so nothing carries over.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// The recorder is filled in before it is attached, because on an active object AddComponent
    /// already runs Awake and OnEnable, which need the journal and label. Updates are not recorded
    /// unless a test turns them on.
    /// </summary>
    private Recorder Add(GameObject go, string label, bool enabled = true)
    {
        var recorder = new Recorder { Journal = _journal, Label = label, RecordUpdates = false, Enabled = enabled };
        go.AddComponent(recorder);
        return recorder;
    }

    [Fact]
    public void SceneStartAwakesEveryObjectBeforeAnyOnEnableThenStartsNextFrame()
    {
        var world = new World();
        world.Scenes.Register("level", scene =>
        {
            // While a scene is being built, its Awake calls are held back until all its objects
            // exist. Outside a scene they would come at each AddComponent.
            var a = new GameObject("a");
            Add(a, "a");
            var b = new GameObject("b", a.Transform);
            Add(b, "b");
            var hidden = new GameObject("hidden");
            hidden.SetActive(false);
            Add(hidden, "hidden");
            Add(new GameObject("off"), "off", enabled: false);
        });

        world.Scenes.LoadImmediate("level");
        // The inactive object gets no call at all, while the disabled component on an active
        // object gets Awake but no OnEnable.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "off.Awake", "a.OnEnable", "b.OnEnable" }, _journal);

        _journal.Clear();
        world.Step(Frame);
        Assert.Equal(new[] { "a.Start", "b.Start" }, _journal);
    }

    [Fact]
    public void ActivatingAnAuthoredInactiveSubtreeAwakesAllOfItFirst()
    {
        var world = new World();
        var root = new GameObject("root");
        root.SetActive(false);
        var child = new GameObject("child", root.Transform);
        var grandChild = new GameObject("grandChild", child.Transform);
        Add(root, "root");
        Add(child, "child");
        Add(grandChild, "grandChild");
        Assert.Empty(_journal);

        // Parents come before children within each phase, and the whole subtree is awake before
        // the first OnEnable, so an OnEnable may rely on its children being set up.
        root.SetActive(true);

        Assert.Equal(
            new[] { "root.Awake", "child.Awake", "grandChild.Awake", "root.OnEnable", "child.OnEnable", "grandChild.OnEnable" },
            _journal);
    }

    [Fact]
    public void DeactivatingAnotherObjectInOnEnableStillCreatesItsComponents()
    {
        var world = new World();
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var first = new GameObject("first", holder.Transform);
        var second = new GameObject("second", holder.Transform);
        // This hook runs while the holder is still being activated, before the second object's
        // turn for OnEnable has come.
        Add(first, "first").OnEnabled = _ => second.SetActive(false);
        Add(second, "second");

        holder.SetActive(true);

        // The second object still gets its Awake, but no OnEnable since it is inactive by then.
        Assert.Equal(new[] { "first.Awake", "second.Awake", "first.OnEnable" }, _journal);
        _journal.Clear();
        // Awake is not repeated: only the OnEnable that was missed follows.
        second.SetActive(true);
        Assert.Equal(new[] { "second.OnEnable" }, _journal);
    }

    [Fact]
    public void DisablingAndReEnablingNotifiesOnEveryChangeOfLivenessOnly()
    {
        var world = new World();
        var parent = new GameObject("parent");
        var go = new GameObject("go", parent.Transform);
        var recorder = Add(go, "r");
        world.Step(Frame);
        _journal.Clear();

        recorder.Enabled = false;
        // Setting the same value again is no change and adds nothing to the journal.
        recorder.Enabled = false;
        // The component is already disabled, so losing its parent does not notify it a second
        // time.
        parent.SetActive(false);
        recorder.Enabled = true; // still not live: its parent is inactive
        parent.SetActive(true);
        go.SetActive(false);

        // The three entries come from the first disabling, the parent's return and the object's
        // own deactivation.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.OnDisable" }, _journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndDisablesBeforeDestroying()
    {
        var world = new World();
        var go = new GameObject("go");
        var child = new GameObject("child", go.Transform);
        var recorder = Add(go, "go");
        recorder.RecordUpdates = true;
        Add(child, "child");
        // A frame of 0.02 s holds exactly one fixed step, so FixedUpdate shows up once in the
        // frame under test.
        world.Step(0.02f);
        _journal.Clear();

        // Only a request: the object still gets all its updates in the coming frame and goes after
        // LateUpdate.
        go.Destroy();
        Assert.False(go.IsDestroyed);
        world.Step(0.02f);

        // The whole subtree is disabled before any of it is destroyed. The child shows no updates
        // because its recorder does not record them.
        Assert.Equal(
            new[] { "go.FixedUpdate", "go.Update", "go.LateUpdate", "go.OnDisable", "child.OnDisable", "go.OnDestroy", "child.OnDestroy" },
            _journal);
        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.Null(world.FindFirstObjectOfType<Recorder>());
    }

    [Fact]
    public void StartRunsBeforeTheFirstUpdateAndNeverForAComponentThatIsNotLive()
    {
        var world = new World();
        var go = new GameObject("go");
        var recorder = Add(go, "r");
        recorder.RecordUpdates = true;
        var sleeper = Add(new GameObject("sleeper"), "s", enabled: false);

        world.Step(0.02f);

        // The sleeper is awake but disabled, so the frame gives it neither OnEnable nor Start.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "s.Awake", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, _journal);
        _journal.Clear();
        // Enabling calls OnEnable at once, while Start is left for a later frame.
        sleeper.Enabled = true;
        Assert.Equal(new[] { "s.OnEnable" }, _journal);
    }

    [Fact]
    public void AComponentActivatedDuringUpdateStartsAtTheNextFrameAndGetsNoUpdateBefore()
    {
        var world = new World();
        var late = new GameObject("late");
        late.SetActive(false);
        var lateRecorder = Add(late, "late");
        lateRecorder.RecordUpdates = true;
        var trigger = new GameObject("trigger").AddComponent<CallbackBehaviour>();
        // Activates the object in the middle of the update phase.
        trigger.OnUpdate = () => late.SetActive(true);

        world.Step(Frame);
        // No Update or LateUpdate appears for the frame in which the object went live, since its
        // Start has not run yet.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, _journal);

        _journal.Clear();
        trigger.OnUpdate = null;
        world.Step(Frame);
        Assert.Equal("late.Start", _journal[0]);
        Assert.Contains("late.Update", _journal);
    }

    [Fact]
    public void ReplacingTheLevelSceneKeepsTheServicesSceneRunning()
    {
        var world = new World();
        Recorder? service = null;
        world.Scenes.Register("services", _ => service = Add(new GameObject("service"), "service"));
        world.Scenes.Register("level1", _ => Add(new GameObject("one"), "one"));
        world.Scenes.Register("level2", _ => Add(new GameObject("two"), "two"));
        // LoadPersistent keeps this scene through later level changes, while LoadImmediate and
        // LoadSceneAsync replace the current level.
        world.Scenes.LoadPersistent("services");
        world.Scenes.LoadImmediate("level1");
        world.Step(Frame);
        _journal.Clear();

        var operation = world.Scenes.LoadSceneAsync("level2");
        // The switch is carried out by the next step, not by the call.
        Assert.False(operation.IsDone);
        world.Step(Frame);

        Assert.True(operation.IsDone);
        // The old level is fully destroyed before the new one is built, so the two do not overlap.
        // The service adds no entry, as it is left alone.
        Assert.Equal(new[] { "one.OnDisable", "one.OnDestroy", "two.Awake", "two.OnEnable" }, _journal);
        Assert.True(service!.IsActiveAndEnabled);
        Assert.Equal("level2", world.Scenes.ActiveScene!.Name);
        Assert.Equal(2, world.Scenes.LoadedScenes.Count);
    }

    [Fact]
    public void AnUnknownSceneNameIsAClearErrorNotACrash()
    {
        var world = new World();
        // The failure is known at once: the operation comes back already done, carrying an error
        // that names the scene. LoadImmediate has no operation to return it in, so it throws.
        var operation = world.Scenes.LoadSceneAsync("nowhere");
        Assert.True(operation.IsDone);
        Assert.Contains("nowhere", operation.Error);
        Assert.True(world.Log.Contains("no scene of that name"));
        Assert.Throws<ArgumentException>(() => world.Scenes.LoadImmediate("nowhere"));
    }

    [Fact]
    public void QuitDisablesEverythingAndFocusReachesLiveBehaviours()
    {
        var world = new World();
        world.Scenes.Register("services", _ => Add(new GameObject("service"), "service"));
        world.Scenes.Register("level", _ => Add(new GameObject("level"), "level"));
        world.Scenes.LoadPersistent("services");
        world.Scenes.LoadImmediate("level");
        _journal.Clear();

        world.NotifyApplicationFocus(false);
        // Quit first reaches the behaviours of both scenes in load order, then takes the scenes
        // down in reverse, so the level can still use the services while it shuts down.
        world.Quit();

        Assert.Equal(
            new[] { "service.Focus(False)", "level.Focus(False)", "service.Quit", "level.Quit", "level.OnDisable", "level.OnDestroy", "service.OnDisable", "service.OnDestroy" },
            _journal);
    }

    [Fact]
    public void UpdatesFollowSceneOrderThenCreationOrder()
    {
        var world = new World();
        var order = new List<string>();
        world.Scenes.Register("services", _ => new GameObject("s").AddComponent<CallbackBehaviour>().OnUpdate = () => order.Add("services"));
        world.Scenes.Register("level", _ =>
        {
            new GameObject("l1").AddComponent<CallbackBehaviour>().OnUpdate = () => order.Add("l1");
            new GameObject("l2").AddComponent<CallbackBehaviour>().OnUpdate = () => order.Add("l2");
        });
        // Loaded in the opposite order to their registration, which shows that updates follow the
        // order of loading.
        world.Scenes.LoadImmediate("level");
        world.Scenes.LoadPersistent("services");

        world.Step(Frame);

        Assert.Equal(new[] { "l1", "l2", "services" }, order);
    }
}
