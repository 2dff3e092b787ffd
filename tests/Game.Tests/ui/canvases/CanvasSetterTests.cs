/*
 * Drives a CanvasSetter over three canvases in a small stepped world and checks which are active,
 * what ActiveCanvases lists and how often each canvas raised onEnable and onDisable. The
 * constructor builds the canvases through Add, which also hooks up the counters in _events, and
 * then brings the setter to life. Tests show or hide canvases by type, step _world by fixed frames
 * and compare the counts as (Enables, Disables) pairs. The defeat and camera canvases carry a
 * fade, so their events come after ShowLength, while the ready canvas has none and reacts at once.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI.Canvases;

public sealed class CanvasSetterTests
{
    private const float Frame = 0.02f;
    /// <summary>
    /// Length in seconds of the fade built by Sequence, and so of a show or a hide. Waits are set
    /// around it: ShowLength - 0.06 stops at 0.44 s, with the fade still running, and 0.1 s more
    /// reaches 0.54 s, when it is over.
    /// </summary>
    private const float ShowLength = 0.5f;

    private readonly World _world = GameWorld.Create(4);
    private readonly CanvasSetter _setter;
    private readonly DefeatBaseCanvas _defeat;
    private readonly CameraBaseCanvas _camera;
    private readonly ReadyBaseCanvas _ready;
    private readonly Dictionary<BaseCanvas, (int Enables, int Disables)> _events = new();

    /// <summary>
    /// The setter's object stays inactive until _canvases is filled, so the component comes alive
    /// with its list in place. Activating it on the last line hides the three canvases, which the
    /// first test relies on.
    /// </summary>
    public CanvasSetterTests()
    {
        _defeat = Add<DefeatBaseCanvas>("defeat", animated: true);
        _camera = Add<CameraBaseCanvas>("camera", animated: true);
        _ready = Add<ReadyBaseCanvas>("ready", animated: false);
        _ready._blockImage = new GameObject("block", _ready.Transform, isUi: true).AddComponent<Image>();
        // Starts at false so that a later true can be credited to the ready canvas being shown.
        _ready._blockImage.RaycastTarget = false;
        var setterObject = new GameObject("setter");
        setterObject.SetActive(false);
        _setter = setterObject.AddComponent<CanvasSetter>();
        _setter._canvases = [_defeat, _camera, _ready];
        setterObject.SetActive(true);
    }

    [Fact]
    public void TheSetterHidesEveryCanvasAtOnceWithoutEvents()
    {
        // Nothing is shown and no time is stepped here: the constructor alone must leave this
        // state, with the counters at (0, 0) because the first hide raises no events.
        Assert.False(_defeat.GameObject.ActiveSelf);
        Assert.False(_camera.GameObject.ActiveSelf);
        Assert.False(_ready.GameObject.ActiveSelf);
        Assert.Empty(_setter.ActiveCanvases);
        Assert.All(_events.Values, counts => Assert.Equal((0, 0), counts));
    }

    [Fact]
    public void OnlyWithNothingShownShowsTheCanvasAndTellsWhenItsAnimationHasRun()
    {
        _setter.TryEnableCanvas<DefeatBaseCanvas>(CanvasSetType.Only);

        Assert.True(_defeat.GameObject.ActiveSelf);
        Assert.True(_defeat._showAnimation!.IsPlaying);
        // At 0.44 s of the 0.5 s fade the enable event must still be pending; the next step passes
        // the end and it arrives once.
        _world.StepSeconds(ShowLength - 0.06f, Frame);
        Assert.Equal((0, 0), _events[_defeat]);
        _world.StepSeconds(0.1f, Frame);
        Assert.Equal((1, 0), _events[_defeat]);
        Assert.Equal([_defeat], _setter.ActiveCanvases);
    }

    [Fact]
    public void OnlyLeavesTheOldCanvasPlayingBackwardsUntilItsLengthHasPassed()
    {
        _setter.TryEnableCanvas<DefeatBaseCanvas>(CanvasSetType.Only);
        _world.StepSeconds(ShowLength + 0.1f, Frame);
        // Stores whether the canvas was still active at the moment onDisable was raised. The later
        // comparison with a single true proves two things: the event came once, and it came before
        // the object was switched off.
        var activeWhenTold = new List<bool>();
        _defeat.onDisable += () => activeWhenTold.Add(_defeat.GameObject.ActiveSelf);

        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Only);

        // The list changes as soon as the call returns, although the defeat canvas stays active
        // until its fade has run backwards. Membership in ActiveCanvases and ActiveSelf therefore
        // disagree during a hide.
        Assert.Equal([_camera], _setter.ActiveCanvases);
        Assert.True(_defeat._showAnimation!.IsBackwards);
        _world.StepSeconds(ShowLength - 0.06f, Frame);
        Assert.True(_defeat.GameObject.ActiveSelf);
        Assert.Empty(activeWhenTold);
        _world.StepSeconds(0.1f, Frame);
        Assert.False(_defeat.GameObject.ActiveSelf);
        Assert.Equal([true], activeWhenTold);
        Assert.True(_camera.GameObject.ActiveSelf);
        Assert.Equal((1, 0), _events[_camera]);
    }

    [Fact]
    public void AdditiveLeavesTheShownCanvases()
    {
        _setter.TryEnableCanvas<DefeatBaseCanvas>(CanvasSetType.Only);

        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Additive);
        // One wait covers both fades, because the two shows were started without a step between
        // them.
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        Assert.True(_defeat.GameObject.ActiveSelf);
        Assert.True(_camera.GameObject.ActiveSelf);
        Assert.Equal(2, _setter.ActiveCanvases.Count);
        Assert.Equal((1, 0), _events[_defeat]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressOrTheExitButtonHidesTheCanvasOnceAndItCanBeShownAgain(bool press)
    {
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Only);
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        Close(_camera, press);
        // The second close falls in the same instant as the first, while the hide is running. It
        // must change nothing, which the count of one disable below confirms.
        Close(_camera, press);
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        Assert.False(_camera.GameObject.ActiveSelf);
        Assert.Equal((1, 1), _events[_camera]);
        Assert.Empty(_setter.ActiveCanvases);

        // A second round shows that closing works again after a reshow and has not been hooked up
        // twice: a leftover handler could push the count past (2, 2).
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Additive);
        _world.StepSeconds(ShowLength + 0.1f, Frame);
        Close(_camera, press);
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        Assert.False(_camera.GameObject.ActiveSelf);
        Assert.Equal((2, 2), _events[_camera]);
    }

    [Fact]
    public void AdditiveOnAShownCanvasReplaysItsShow()
    {
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Additive);
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        // The canvas is fully shown by now, so a replay is visible as Time returning to 0 and as a
        // second enable event, with no disable in between.
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Additive);

        Assert.True(_camera._showAnimation!.IsPlaying);
        Assert.Equal(0f, _camera._showAnimation.Time);
        _world.StepSeconds(ShowLength + 0.1f, Frame);
        Assert.Equal((2, 0), _events[_camera]);
    }

    [Fact]
    public void OnlyOnTheShownCanvasKeepsItShown()
    {
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Only);
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Only);
        // One second is twice the fade length, so a hide wrongly started by the second call would
        // have finished and switched the canvas off.
        _world.StepSeconds(2 * ShowLength, Frame);

        Assert.True(_camera.GameObject.ActiveSelf);
        Assert.Equal([_camera], _setter.ActiveCanvases);
    }

    [Fact]
    public void AShowDuringAHideWinsOverIt()
    {
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Only);
        _world.StepSeconds(ShowLength + 0.1f, Frame);
        _camera.OnPointerDown(new PointerEventData());
        // Stops 0.2 s into the 0.5 s hide, so that the new show has to interrupt it.
        _world.StepSeconds(0.2f, Frame);

        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Additive);
        // Waits long past the point where the interrupted hide would have ended. The count (2, 0)
        // shows that the hide raised no disable event, and the press after it that the canvas can
        // still be closed.
        _world.StepSeconds(2 * ShowLength, Frame);

        Assert.True(_camera.GameObject.ActiveSelf);
        Assert.Equal((2, 0), _events[_camera]);
        _camera.OnPointerDown(new PointerEventData());
        _world.StepSeconds(ShowLength + 0.1f, Frame);
        Assert.False(_camera.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASubscriberAddedDuringTheShowWaitIsToldFromTheNextShowOn()
    {
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Only);
        // The subscriber joins 0.2 s into the show. The event due at 0.5 s goes to those who were
        // subscribed when the show started, so late is still 0 at 0.7 s and becomes 1 after the
        // replay.
        _world.StepSeconds(0.2f, Frame);
        var late = 0;
        _camera.onEnable += () => late++;

        _world.StepSeconds(ShowLength, Frame);
        Assert.Equal(0, late);
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Additive);
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        Assert.Equal(1, late);
    }

    [Fact]
    public void ACanvasWithoutASequenceShowsAndHidesAtOnceAndItsBlockImageFollows()
    {
        // The ready canvas has no _showAnimation here, so no time is stepped: events, active state
        // and the block image must all have changed when each call returns.
        _setter.SetReadyPanel();

        Assert.Equal((1, 0), _events[_ready]);
        Assert.True(_ready._blockImage.RaycastTarget);

        _ready.InvokeExitButtonDown();

        Assert.False(_ready.GameObject.ActiveSelf);
        Assert.Equal((1, 1), _events[_ready]);
        Assert.False(_ready._blockImage.RaycastTarget);
    }

    [Fact]
    public void TheReadyBlockImageStopsTakingPressesAsSoonAsTheHideStarts()
    {
        // Gives the ready canvas the fade the constructor left out, so that its hide takes time.
        // The image can then be seen to refuse presses while the canvas is still active.
        _ready._showAnimation = Sequence(_ready.GameObject);
        _setter.SetReadyPanel();
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        _setter.SetDefeatPanel();

        Assert.True(_ready.GameObject.ActiveSelf);
        Assert.False(_ready._blockImage.RaycastTarget);
    }

    [Fact]
    public void HidingByKindWithdrawsThePressHandler()
    {
        _setter.TryEnableCanvas<DefeatBaseCanvas>(CanvasSetType.Only);
        // Hiding a kind that is in the list but not shown must leave the shown canvas alone and
        // must not throw.
        _setter.TryDisableCanvas<CameraBaseCanvas>();
        Assert.True(_defeat.GameObject.ActiveSelf);

        // No time has passed since the show, so the hide cuts it off at its very start. The enable
        // event is still counted along with the disable, giving (1, 1).
        _setter.TryDisableCanvas<DefeatBaseCanvas>();
        _world.StepSeconds(ShowLength + 0.1f, Frame);

        Assert.False(_defeat.GameObject.ActiveSelf);
        Assert.Empty(_setter.ActiveCanvases);
        Assert.Equal((1, 1), _events[_defeat]);
    }

    [Fact]
    public void AKindMissingFromTheListFailsBeforeAnythingChanges()
    {
        // Replaces the list after the setter has come alive, so that the camera kind has no entry
        // to be found.
        _setter._canvases = [_defeat];
        _setter.TryEnableCanvas<DefeatBaseCanvas>(CanvasSetType.Only);

        var error = Assert.Throws<InvalidOperationException>(() => _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Only));

        Assert.Contains(nameof(CameraBaseCanvas), error.Message);
        // Only would normally hide the defeat canvas. Finding it still listed and not playing
        // backwards proves that the lookup fails before the hide begins.
        Assert.Equal([_defeat], _setter.ActiveCanvases);
        Assert.False(_defeat._showAnimation!.IsBackwards);
        Assert.Throws<InvalidOperationException>(() => _setter.TryDisableCanvas<CameraBaseCanvas>());
    }

    [Fact]
    public void OnlyAPressThatReachesTheCanvasItselfHidesIt()
    {
        // The Canvas and Image let the pointer hit the canvas itself. The 200 by 200 button sits
        // at its centre, so (540, 960) lands on the button and (100, 100) on the canvas behind it.
        // No click handler is attached to the button, so a press there has to leave the canvas
        // shown.
        _camera.GameObject.AddComponent<Canvas>();
        _camera.GameObject.AddComponent<Image>();
        var button = new GameObject("exit", _camera.Transform, isUi: true);
        button.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        _setter.TryEnableCanvas<CameraBaseCanvas>(CanvasSetType.Only);
        _world.StepSeconds(ShowLength + 0.1f, Frame);
        var ui = _world.UI;

        ui.PointerDown(new Vector2(540f, 960f));
        ui.PointerUp(new Vector2(540f, 960f));
        _world.StepSeconds(ShowLength + 0.1f, Frame);
        Assert.True(_camera.GameObject.ActiveSelf);

        ui.PointerDown(new Vector2(100f, 100f));
        ui.PointerUp(new Vector2(100f, 100f));
        _world.StepSeconds(ShowLength + 0.1f, Frame);
        Assert.False(_camera.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Closes through either of the two entry points, so that one theory can hold both to the same
    /// results.
    /// </summary>
    private static void Close(BaseCanvas canvas, bool press)
    {
        if (press)
        {
            canvas.OnPointerDown(new PointerEventData());
        }
        else
        {
            canvas.InvokeExitButtonDown();
        }
    }

    /// <summary>
    /// Builds a sequence with a single fade step, which makes its whole length equal to ShowLength.
    /// The group it fades is added to the same object.
    /// </summary>
    private static UIAnimationSequence Sequence(GameObject canvas)
    {
        var sequence = canvas.AddComponent<UIAnimationSequence>();
        var group = canvas.AddComponent<CanvasGroup>();
        sequence.Steps.Add(new FadeStep { Target = group, From = 0f, To = 1f, Duration = ShowLength });
        return sequence;
    }

    private T Add<T>(string name, bool animated)
        where T : BaseCanvas, new()
    {
        var go = new GameObject(name, isUi: true);
        var canvas = go.AddComponent<T>();
        if (animated)
        {
            canvas._showAnimation = Sequence(go);
        }

        // The entry must exist before an event can arrive, since the handlers read the old pair
        // through the indexer, which throws for a missing key. Each handler raises one half of the
        // pair and copies the other.
        _events[canvas] = (0, 0);
        canvas.onEnable += () => _events[canvas] = (_events[canvas].Enables + 1, _events[canvas].Disables);
        canvas.onDisable += () => _events[canvas] = (_events[canvas].Enables, _events[canvas].Disables + 1);
        return canvas;
    }
}
