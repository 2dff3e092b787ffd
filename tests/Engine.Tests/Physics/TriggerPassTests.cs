/*
 * Specifies when trigger callbacks are sent, to whom and in which order. Each test places
 * colliders through TriggerWorld, runs frames and compares the logged text, where "a+b" means a
 * was told that b entered and "a-b" that it left. Run clears the log first, so an empty string
 * means that nothing was reported during those frames. ContactCount is checked beside the log
 * where a contact could linger or vanish unheard.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Physics;

public class TriggerPassTests
{
    /// <summary>
    /// The expected text follows one rule: a side that is disabled, inactive or destroyed hears
    /// nothing, while its live partner still gets the exit. Moving apart leaves both alive, so both
    /// are told.
    /// </summary>
    [Theory]
    [InlineData(ContactEnding.MoveApart, "trigger-mover mover-trigger")]
    [InlineData(ContactEnding.DisableMoverCollider, "trigger-mover")]
    [InlineData(ContactEnding.DisableTriggerCollider, "mover-trigger")]
    [InlineData(ContactEnding.DeactivateMover, "trigger-mover")]
    [InlineData(ContactEnding.DeactivateMoverParent, "trigger-mover")]
    [InlineData(ContactEnding.DestroyMover, "trigger-mover")]
    [InlineData(ContactEnding.DestroyMoverImmediate, "trigger-mover")]
    [InlineData(ContactEnding.DeactivateTrigger, "mover-trigger")]
    public void ContactEntersOnceStaysQuietAndExitsOnTheLiveSide(ContactEnding ending, string expectedExit)
    {
        var w = new TriggerWorld();
        var trigger = w.Box("trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var parent = new GameObject("parent");
        // The trigger reaches x = 1 and the sphere starts at 0.7, so they overlap by 0.3.
        var mover = w.Sphere("mover", new Vector3(1.2f, 0f, 0f), 0.5f);
        mover.Transform.SetParent(parent.Transform);

        Assert.Equal("trigger+mover mover+trigger", w.Run());
        // A lasting contact sends nothing more, yet stays counted.
        Assert.Equal("", w.Run(3));
        Assert.Equal(1, w.Physics.ContactCount);

        switch (ending)
        {
            case ContactEnding.MoveApart: mover.Transform.Position = new Vector3(5f, 0f, 0f); break;
            case ContactEnding.DisableMoverCollider: mover.Enabled = false; break;
            case ContactEnding.DisableTriggerCollider: trigger.Enabled = false; break;
            case ContactEnding.DeactivateMover: mover.GameObject.SetActive(false); break;
            case ContactEnding.DeactivateMoverParent: parent.SetActive(false); break;
            case ContactEnding.DestroyMover: mover.GameObject.Destroy(); break;
            case ContactEnding.DestroyMoverImmediate: w.World.DestroyImmediate(mover.GameObject); break;
            case ContactEnding.DeactivateTrigger: trigger.GameObject.SetActive(false); break;
        }

        // Deferred destruction lands at the end of the frame, so its exit comes one pass later.
        Assert.Equal(expectedExit, w.Run(2));
        Assert.Equal(0, w.Physics.ContactCount);
        // The exit isn't repeated on later passes.
        Assert.Equal("", w.Run(3));
    }

    [Fact]
    public void ReenablingAfterAnExitEntersAgain()
    {
        var w = new TriggerWorld();
        w.Box("trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var mover = w.Sphere("mover", Vector3.Zero, 0.5f);
        w.Run();

        mover.Enabled = false;
        Assert.Equal("trigger-mover", w.Run());
        mover.Enabled = true;
        // The exit made the pass forget the pair, so the same overlap counts as a new contact.
        Assert.Equal("trigger+mover mover+trigger", w.Run());
    }

    /// <summary>
    /// The shapes overlap in every row, so the flags alone decide. One trigger is enough for both
    /// sides to be told, and two don't double the report. Three frames would expose a repeat.
    /// </summary>
    [Theory]
    [InlineData(true, false, "a+b b+a")]
    [InlineData(false, true, "a+b b+a")]
    [InlineData(true, true, "a+b b+a")]
    [InlineData(false, false, "")]
    public void OnlyPairsWithATriggerReport(bool aIsTrigger, bool bIsTrigger, string expected)
    {
        var w = new TriggerWorld();
        w.Sphere("a", Vector3.Zero, 1f, aIsTrigger);
        w.Box("b", new Vector3(1f, 0f, 0f), Vector3.One, bIsTrigger);

        Assert.Equal(expected, w.Run(3));
    }

    [Fact]
    public void CollidersOnOneObjectDoNotTouchEachOther()
    {
        var w = new TriggerWorld();
        var box = w.Box("solo", Vector3.Zero, Vector3.One, trigger: true);
        // Both colliders are triggers at the same place, so a pair within one object would log
        // "solo+solo".
        box.GameObject.AddComponent<SphereCollider>().IsTrigger = true;

        Assert.Equal("", w.Run(2));
    }

    [Fact]
    public void CallbacksGoInPairCreationOrderWithExitsFirst()
    {
        var w = new TriggerWorld();
        w.Box("t", Vector3.Zero, new Vector3(2f), trigger: true);
        var late = w.Sphere("late", new Vector3(10f, 0f, 0f), 0.5f);
        var early = w.Sphere("early", new Vector3(0.5f, 0f, 0f), 0.5f);
        var other = w.Sphere("other", new Vector3(-0.5f, 0f, 0f), 0.5f);
        // "late" is still out of reach; the other two report in the order they were created.
        Assert.Equal("t+early early+t t+other other+t", w.Run());

        late.Transform.Position = Vector3.Zero;
        early.Transform.Position = new Vector3(10f, 0f, 0f);
        other.Transform.Position = new Vector3(-10f, 0f, 0f);
        // "late" is older than "early" and "other", so creation order alone would put its enter
        // first. It comes last because exits go out before enters.
        Assert.Equal("t-early early-t t-other other-t t+late late+t", w.Run());
    }

    [Fact]
    public void OnlyLiveStartedBehavioursOfTheObjectAreTold()
    {
        var w = new TriggerWorld();
        w.Box("trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var mover = w.Sphere("mover", new Vector3(5f, 0f, 0f), 0.5f);
        var muted = w.Record(mover.GameObject, "muted");
        // Disabled before the first frame, this second recorder shares the mover's object but
        // should hear neither the enter nor the exit.
        muted.Enabled = false;
        // Run while still apart, so the mover's own recorder has started before contact is made.
        w.Run();

        mover.Transform.Position = Vector3.Zero;
        Assert.Equal("trigger+mover mover+trigger", w.Run());

        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal("trigger-mover mover-trigger", w.Run());
        Assert.Equal(0, muted.Enters + muted.Exits);
    }

    [Fact]
    public void ContactsMadeBeforeStartArriveAfterIt()
    {
        var w = new TriggerWorld();
        w.Sphere("trigger", Vector3.Zero, 1f, trigger: true);
        var spawner = new GameObject("spawner").AddComponent<FixedStepSpawner>();
        spawner.Log = w.Log;
        w.Run();
        Assert.NotNull(spawner.Spawned);
        Assert.False(spawner.Spawned.Started);

        // The spawned object overlapped the trigger during that step's pass, before either side could hear of it.
        Assert.Equal("", w.Events());
        w.Run();
        // Reads the raw log, because Events drops the start line whose position matters here.
        Assert.Equal("spawned start trigger+spawned spawned+trigger", string.Join(" ", w.Log));
    }

    [Fact]
    public void AContactEndedByAnEarlierCallbackOfThePassNeverBegins()
    {
        var w = new TriggerWorld();
        var trigger = w.Box("trigger", Vector3.Zero, new Vector3(4f), trigger: true);
        w.Sphere("first", new Vector3(-1f, 0f, 0f), 0.5f);
        var second = w.Sphere("second", new Vector3(1f, 0f, 0f), 0.5f);
        // Both spheres overlap the trigger in the same pass, and "first" is told first because it
        // is older. Its callback then disables "second" before that pair's turn.
        trigger.GetComponent<TriggerRecorder>()!.OnEnter = other =>
        {
            if (other.Name == "first")
            {
                second.Enabled = false;
            }
        };

        Assert.Equal("trigger+first first+trigger", w.Run());
        // Since the enter was never sent, no exit follows either; the one contact left is the pair
        // with "first".
        Assert.Equal("", w.Run(3));
        Assert.Equal(1, w.Physics.ContactCount);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheOthersStillRun()
    {
        var w = new TriggerWorld();
        w.World.CatchExceptions = true;
        var trigger = w.Box("trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        // The recorder writes its log line before it invokes OnEnter, so "trigger+mover" appears
        // even though this throws.
        trigger.GetComponent<TriggerRecorder>()!.OnEnter = _ => throw new InvalidOperationException("boom");
        w.Record(trigger.GameObject, "second");
        w.Sphere("mover", Vector3.Zero, 0.5f);

        Assert.Equal("trigger+mover second+mover mover+trigger", w.Run());
        Assert.Equal(1, w.World.ExceptionCount);
        // The throw doesn't leave the contact pending: the enter isn't sent again.
        Assert.Equal("", w.Run(2));
    }

    [Fact]
    public void CrossingGridCellBordersKeepsTheContact()
    {
        var w = new TriggerWorld(cellSize: 1f);
        // The rail spans x from -1 to 11, so the mover stays inside it from 0 to 10. A contact
        // lost at a border would show as an exit or a second enter.
        w.Box("rail", new Vector3(5f, 0f, 0f), new Vector3(12f, 1f, 1f), trigger: true);
        var mover = w.Sphere("mover", new Vector3(0f, 0f, 0f), 0.3f);
        Assert.Equal("rail+mover mover+rail", w.Run());

        // Ten cells along x, with steps that land on and straddle cell borders.
        for (var x = 0f; x <= 10f; x += 0.25f)
        {
            mover.Transform.Position = new Vector3(x, 0.1f, -0.1f);
            Assert.Equal("", w.Run());
        }

        Assert.Equal(1, w.Physics.ContactCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)] // both cover thousands of cells: the oversized path
    public void ShapesSpanningManyCellsMeetOnce(float cellSize)
    {
        // Shapes 3 units wide share many cells at either size, so a pair met in several of them
        // has to be reported once. At 0.25 each box is 12 cells wide, or 1,728 in volume.
        var w = new TriggerWorld(cellSize);
        var a = w.Box("a", Vector3.Zero, new Vector3(3f), trigger: true);
        w.Box("b", new Vector3(1f, 1f, 1f), new Vector3(3f));
        w.Sphere("c", new Vector3(-1f, 0.5f, 0f), 0.4f);

        Assert.Equal("a+b b+a a+c c+a", w.Run());
        // A small move changes the cells covered but keeps both overlaps, so nothing should be
        // logged.
        a.Transform.Position = new Vector3(0.3f, -0.2f, 0.1f);
        Assert.Equal("", w.Run(2));
        Assert.Equal(2, w.Physics.ContactCount);
    }

    [Fact]
    public void ANonFinitePlacementTouchesNothing()
    {
        var w = new TriggerWorld();
        w.Box("trigger", Vector3.Zero, new Vector3(2f), trigger: true);
        var mover = w.Sphere("mover", Vector3.Zero, 0.5f);
        w.Run();

        mover.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        // A NaN position ends the contact like a move apart; both sides are live, so both hear the
        // exit.
        Assert.Equal("trigger-mover mover-trigger", w.Run());
        Assert.Equal("", w.Run());
    }

    [Fact]
    public void CellSizeRejectsNonPositiveValues()
    {
        var physics = (new World(1)).Physics;
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.CellSize = 0f);
        // NaN makes every ordered comparison false, so a plain "value <= 0" check would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.CellSize = float.NaN);
        Assert.Same(physics, physics.World.Physics);
    }
}
