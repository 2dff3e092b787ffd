/*
 * Checks which object receives a pointer event, in what order the events arrive and when a press
 * becomes a click. PointerRecorder components attached with f.Record write to the shared f.Log,
 * and most tests compare that whole log, so an extra event fails them as surely as a missing one.
 * The system first finds the top-most graphic that can be hit, then looks from it up through its
 * parents for a receiver, which keeps the press until release. Points go through UIFixture.Screen,
 * which takes canvas units with y upwards, so an object placed 300 above the centre is pressed at
 * y = 1260.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

public class PointerEventTests
{
    // Canvas centre is (540, 960) on the reference screen; "top" overlaps "bottom" on its left half.
    private static readonly Vector2 OverlapPoint = UIFixture.Screen(540f + 10f, 960f);
    private static readonly Vector2 BottomOnlyPoint = UIFixture.Screen(540f - 80f, 960f);

    /// <summary>
    /// Each value changes one thing about the top image before the press, and its expected receiver
    /// is in the test data below.
    /// </summary>
    public enum Setup
    {
        Plain,
        TopNotRaycastTarget,
        TopGroupDoesNotBlock,
        TopGroupDisabledStillBlocksNothing,
        TopGroupFadedOut,
        TopImageDisabled,
        TopObjectInactive,
        TopReceiverDisabled,
        TopScaledToNothing,
        TopRotatedAway,
    }

    [Theory]
    [InlineData(Setup.Plain, "top:down")]
    [InlineData(Setup.TopNotRaycastTarget, "bottom:down")]
    [InlineData(Setup.TopGroupDoesNotBlock, "bottom:down")]
    [InlineData(Setup.TopGroupDisabledStillBlocksNothing, "top:down")]
    [InlineData(Setup.TopGroupFadedOut, "top:down")]
    [InlineData(Setup.TopImageDisabled, "bottom:down")]
    [InlineData(Setup.TopObjectInactive, "bottom:down")]
    [InlineData(Setup.TopReceiverDisabled, "canvas:down")]
    [InlineData(Setup.TopScaledToNothing, "bottom:down")]
    [InlineData(Setup.TopRotatedAway, "bottom:down")]
    public void PressGoesToTheNearestReceiverOfTheTopMostLiveTarget(Setup setup, string expected)
    {
        var f = new UIFixture();
        f.CanvasObject.AddComponent<Image>();
        f.Record(f.CanvasObject);
        var bottom = f.AddImage("bottom", f.CanvasObject.Transform, new Vector2(-50f, 0f), new Vector2(200f, 100f));
        // Top covers x 490 to 690 and y 950 to 970, while bottom covers x 390 to 590. The pressed
        // point (550, 960) is inside both, so top wins by being the later sibling.
        var top = f.AddImage("top", f.CanvasObject.Transform, new Vector2(50f, 0f), new Vector2(200f, 20f));
        f.Record(bottom.GameObject);
        var topRecorder = f.Record(top.GameObject);
        switch (setup)
        {
            case Setup.TopNotRaycastTarget:
                top.RaycastTarget = false;
                break;
            case Setup.TopGroupDoesNotBlock:
                top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            // A disabled group has no say, so its BlocksRaycasts = false is ignored and top still
            // takes the press.
            case Setup.TopGroupDisabledStillBlocksNothing:
                var group = top.GameObject.AddComponent<CanvasGroup>();
                group.BlocksRaycasts = false;
                group.Enabled = false;
                break;
            // Alpha plays no part in hit testing: a fully transparent image still takes the press.
            case Setup.TopGroupFadedOut:
                top.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case Setup.TopImageDisabled:
                top.Enabled = false;
                break;
            case Setup.TopObjectInactive:
                top.GameObject.SetActive(false);
                break;
            // Top's image is still what gets hit. The search for a receiver goes up to its parent,
            // the canvas, and not sideways to bottom, which lies under the same point.
            case Setup.TopReceiverDisabled:
                topRecorder.Enabled = false;
                break;
            // Zero width leaves no area to hit, so the press must pass through to bottom.
            case Setup.TopScaledToNothing:
                top.Transform.LocalScale = new Vector3(0f, 1f, 1f);
                break;
            case Setup.TopRotatedAway:
                // Turned upright, the thin bar no longer reaches the point 40 units left of its centre.
                top.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                break;
        }

        f.Press(OverlapPoint);

        // Comparing the whole log also proves that nobody else heard the press.
        Assert.Equal(new[] { expected }, f.Log);
    }

    [Fact]
    public void ReceiverInsideTheCanvasTakesThePressBeforeTheCanvasAndAPressOnTheCanvasReachesIt()
    {
        var f = new UIFixture();
        f.CanvasObject.AddComponent<Image>();
        f.Record(f.CanvasObject);
        var panel = f.AddImage("panel", f.CanvasObject.Transform, Vector2.Zero, new Vector2(400f, 400f));
        // The label has no receiver of its own: its press bubbles to the panel, never past it.
        var label = f.AddRect("label", panel.Transform, Vector2.Zero, new Vector2(100f, 50f)).AddComponent<Text>();
        label.RaycastTarget = true;
        f.Record(panel.GameObject);

        f.Tap(UIFixture.Screen(540f, 960f));
        // The panel reaches only 200 units above the centre, so this tap at 300 lands on the
        // canvas's own image.
        f.Tap(UIFixture.Screen(540f, 960f + 300f));

        Assert.Equal(new[] { "panel:down", "panel:up", "panel:click", "canvas:down", "canvas:up", "canvas:click" }, f.Log);
    }

    [Fact]
    public void PressOutsideEveryTargetReachesNobody()
    {
        var f = new UIFixture();
        // The canvas has a recorder but no graphic here. A receiver alone cannot be hit, so the
        // canvas must stay silent too.
        f.Record(f.CanvasObject);
        var button = f.AddImage("button", f.CanvasObject.Transform, Vector2.Zero, new Vector2(100f, 100f));
        f.Record(button.GameObject);

        // The button ends at x = 590, so this tap misses it by one unit.
        f.Tap(UIFixture.Screen(540f + 51f, 960f));

        Assert.Empty(f.Log);
        Assert.False(f.UI.IsPointerOverUI);
        // A point exactly on the edge counts as inside.
        f.Move(UIFixture.Screen(540f + 50f, 960f));
        Assert.True(f.UI.IsPointerOverUI);
    }

    /// <summary>
    /// The first number is the order of the fixture's canvas, the second that of the canvas created
    /// after it. With 0 and 0 the later one wins, matching a draw order that puts it on top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "second")]
    [InlineData(1, 0, "first")]
    [InlineData(0, 1, "second")]
    [InlineData(-1, 0, "second")]
    public void HigherSortOrderWinsAndEqualOrdersGoToTheLaterCanvas(int firstOrder, int secondOrder, string expected)
    {
        var f = new UIFixture();
        f.Canvas.SortOrder = firstOrder;
        var first = f.AddImage("first", f.CanvasObject.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var secondCanvas = new GameObject("canvas2", isUi: true).AddComponent<Canvas>();
        secondCanvas.SortOrder = secondOrder;
        var second = f.AddImage("second", secondCanvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        f.Record(first.GameObject);
        f.Record(second.GameObject);

        f.Press(UIFixture.Screen(540f, 960f));

        Assert.Equal(new[] { expected + ":down" }, f.Log);
    }

    [Fact]
    public void ReleaseAndDragGoToThePressedReceiverWhereverThePointerGoes()
    {
        var f = new UIFixture();
        var stick = f.AddImage("stick", f.CanvasObject.Transform, new Vector2(-200f, 0f), new Vector2(200f, 200f));
        var other = f.AddImage("other", f.CanvasObject.Transform, new Vector2(200f, 0f), new Vector2(200f, 200f));
        var recorder = f.Record(stick.GameObject);
        f.Record(other.GameObject);
        var start = UIFixture.Screen(340f, 960f);
        var end = UIFixture.Screen(740f, 900f);

        f.Press(start);
        // A move that goes nowhere must not begin a drag, and it leaves no entry in the log.
        f.Move(start);
        f.Move(start + new Vector2(30f, 0f));
        f.Move(end);
        f.Release(end);

        // The move that starts the drag delivers both begin and drag. On release, up comes before
        // end, and there is no click because the pointer was let go over other.
        Assert.Equal(new[] { "stick:down", "stick:begin", "stick:drag", "stick:drag", "stick:up", "stick:end" }, f.Log);
        // The recorder on stick took down, begin, drag, drag, up and end, so index 3 is the second
        // drag and index 4 the up.
        var lastDrag = recorder.Snapshots[3];
        Assert.Equal(end, lastDrag.Position);
        // Delta counts from the previous move, which was 30 to the right of the start, and not
        // from the press.
        Assert.Equal(end - start - new Vector2(30f, 0f), lastDrag.Delta);
        Assert.Equal(start, lastDrag.PressPosition);
        Assert.Same(stick.GameObject, lastDrag.PointerPress);
        // HitObject is what lies under the pointer now, while PointerPress stays the object that
        // was pressed.
        Assert.Same(other.GameObject, recorder.Snapshots[4].HitObject);
        Assert.False(f.UI.IsPointerDown);
    }

    [Fact]
    public void DragsWaitForTheThresholdAndAReceiverDestroyedMidPressIsSkipped()
    {
        var f = new UIFixture();
        f.UI.DragThreshold = 10f;
        var stick = f.AddImage("stick", f.CanvasObject.Transform, Vector2.Zero, new Vector2(400f, 400f));
        f.Record(stick.GameObject);
        var start = UIFixture.Screen(540f, 960f);

        f.Press(start);
        f.Move(start + new Vector2(6f, 0f));
        // The distance is measured from the press: 6 is too short, but (6, 8) is exactly 10 away
        // and reaches the threshold. The step from the previous move alone is only 8.
        f.Move(start + new Vector2(6f, 8f));
        Assert.Equal(new[] { "stick:down", "stick:begin", "stick:drag" }, f.Log);

        // The receiver disappears while its press is still open. The later move and release must
        // reach nobody and must not throw, yet the release still has to close the press.
        f.World.DestroyImmediate(stick.GameObject);
        f.Move(start + new Vector2(20f, 8f));
        f.Release(start);

        Assert.Equal(3, f.Log.Count);
        Assert.False(f.UI.IsPointerDown);
    }

    public enum ClickCase
    {
        SameButton,
        ReleasedOverOtherButton,
        ReleasedOutside,
        PressedOutside,
        DraggedOffAndBack,
        NotInteractable,
        GroupNotInteractable,
        ParentGroupNotInteractableIgnored,
    }

    [Theory]
    [InlineData(ClickCase.SameButton, 1)]
    [InlineData(ClickCase.ReleasedOverOtherButton, 0)]
    [InlineData(ClickCase.ReleasedOutside, 0)]
    [InlineData(ClickCase.PressedOutside, 0)]
    [InlineData(ClickCase.DraggedOffAndBack, 1)]
    [InlineData(ClickCase.NotInteractable, 0)]
    [InlineData(ClickCase.GroupNotInteractable, 0)]
    [InlineData(ClickCase.ParentGroupNotInteractableIgnored, 1)]
    public void ClickOnlyWhenPressedAndReleasedOnTheSameInteractableButton(ClickCase clickCase, int expectedClicks)
    {
        var f = new UIFixture();
        f.CanvasObject.AddComponent<Image>();
        f.Record(f.CanvasObject);
        var panel = f.AddRect("panel", f.CanvasObject.Transform, Vector2.Zero, new Vector2(800f, 800f));
        var buttonImage = f.AddImage("button", panel.Transform, Vector2.Zero, new Vector2(200f, 100f));
        var button = buttonImage.GameObject.AddComponent<Button>();
        var otherButton = f.AddImage("other", panel.Transform, new Vector2(0f, 300f), new Vector2(200f, 100f)).GameObject.AddComponent<Button>();
        var clicks = 0;
        var otherClicks = 0;
        button.OnClick.AddListener(() => clicks++);
        otherButton.OnClick.AddListener(() => otherClicks++);
        var on = UIFixture.Screen(540f, 960f);
        var onOther = UIFixture.Screen(540f, 1260f);
        // This point is off both buttons but on the canvas image, so a press here goes to the
        // canvas recorder.
        var outside = UIFixture.Screen(540f, 600f);
        var pressAt = on;
        var releaseAt = on;
        switch (clickCase)
        {
            case ClickCase.ReleasedOverOtherButton:
                releaseAt = onOther;
                break;
            case ClickCase.ReleasedOutside:
                releaseAt = outside;
                break;
            case ClickCase.PressedOutside:
                pressAt = outside;
                break;
            // The press happens here and the pointer is already off the button when IsPressed is
            // checked below. Leaving the button must not cancel the press; only the place of
            // release decides the click.
            case ClickCase.DraggedOffAndBack:
                f.Press(on);
                f.Move(outside);
                break;
            case ClickCase.NotInteractable:
                button.Interactable = false;
                break;
            case ClickCase.GroupNotInteractable:
                panel.AddComponent<CanvasGroup>().Interactable = false;
                break;
            // The panel's group switches interaction off for everything below it, but the button's
            // own group ignores its parents, so the click counts again.
            case ClickCase.ParentGroupNotInteractableIgnored:
                panel.AddComponent<CanvasGroup>().Interactable = false;
                buttonImage.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
        }

        // DraggedOffAndBack already has its press open, and a second one would end it.
        if (clickCase != ClickCase.DraggedOffAndBack)
        {
            f.Press(pressAt);
        }

        // IsPressed follows the press alone. It is true even for a button that is not
        // interactable, which takes the press but raises no click.
        Assert.Equal(pressAt == on, button.IsPressed);
        f.Release(releaseAt);

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(0, otherClicks);
        Assert.False(button.IsPressed);
        if (pressAt == on)
        {
            // A press on a button, interactable or not, never falls through to the canvas behind it.
            Assert.DoesNotContain("canvas:down", f.Log);
        }
    }

    [Fact]
    public void ListenersChangedDuringAClickCountFromTheNextClick()
    {
        var f = new UIFixture();
        var button = f.AddImage("button", f.CanvasObject.Transform, Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<Button>();
        var calls = new List<string>();
        Action? second = null;
        Action late = () => calls.Add("late");
        // The variable must exist before the lambda is built, because the lambda refers to it to
        // remove itself. It is read when the click runs, and by then it holds the real delegate.
        Action first = null!;
        first = () =>
        {
            calls.Add("first");
            button.OnClick.RemoveListener(first);
            button.OnClick.RemoveListener(second!);
            button.OnClick.AddListener(late);
        };
        second = () => calls.Add("second");
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(second);

        // This click calls the listeners that were registered when it began: second still runs
        // although first has just removed it, and late has to wait.
        f.Tap(UIFixture.Screen(540f, 960f));
        f.Tap(UIFixture.Screen(540f, 960f));

        Assert.Equal(new[] { "first", "second", "late" }, calls);
    }

    [Fact]
    public void EventsQueuedBeforeAStepAreDeliveredInOrderWithinIt()
    {
        var f = new UIFixture();
        var a = f.AddImage("a", f.CanvasObject.Transform, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        var b = f.AddImage("b", f.CanvasObject.Transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        f.Record(a.GameObject);
        f.Record(b.GameObject);

        f.UI.PointerDown(UIFixture.Screen(340f, 960f));
        f.UI.PointerUp(UIFixture.Screen(340f, 960f));
        // A second press without a release first ends the open press.
        f.UI.PointerDown(UIFixture.Screen(740f, 960f));
        f.UI.PointerDown(UIFixture.Screen(340f, 960f));
        // The four calls above only queue events. Nothing is delivered until the world steps.
        Assert.Empty(f.Log);
        f.World.Step(1f / 60f);

        // The press on b is closed by the next press, giving b:up without b:click, and only then
        // does a receive its second down.
        Assert.Equal(new[] { "a:down", "a:up", "a:click", "b:down", "b:up", "a:down" }, f.Log);
    }
}
