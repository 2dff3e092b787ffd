/*
 * Checks how a plate shows itself, counts down its active time and leaves, and how this ties in
 * with its animation. The constructor builds a FullPlate with a 0.2 second fade and one second of
 * active time, and subscribes counters to the animation's forward completion and the plate's time
 * end. The tests call Show or Hide, step the world and read the counters and the plate's state.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI;

public sealed class ShowPlateTests
{
    /// <summary>
    /// Twenty frames make up the plate's one second, so 0.95 seconds stop one frame short of the
    /// end, and 0.1 more go one frame past it.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly World _world = GameWorld.Create(1);
    private readonly GameObject _object;
    private readonly FullPlate _plate;
    private readonly UIAnimationSequence _animation;
    /// <summary>
    /// Counts in-animations that ran to their end, not those merely started.
    /// </summary>
    private int _forwardPlays;
    private int _timeEnds;

    public ShowPlateTests()
    {
        _object = new GameObject("full plate", isUi: true);
        var group = _object.AddComponent<CanvasGroup>();
        _animation = _object.AddComponent<UIAnimationSequence>();
        _animation.Steps.Add(new FadeStep { Target = group, From = 0f, To = 1f, Duration = 0.2f });
        _animation.ForwardCompleted += () => _forwardPlays++;
        _plate = _object.AddComponent<FullPlate>();
        _plate._activeTime = 1f;
        _plate._showAnimation = _animation;
        _plate.onTimeEnd += () => _timeEnds++;
    }

    [Fact]
    public void AShownPlateLeavesOnItsOwnAfterItsActiveTime()
    {
        _plate.Show();
        Assert.True(_plate.IsShow);
        Assert.True(_animation.IsPlaying);

        _world.StepSeconds(0.95f, Frame);
        Assert.True(_plate.IsShow);
        Assert.Equal(0, _timeEnds);

        _world.StepSeconds(0.1f, Frame);
        Assert.False(_plate.IsShow);
        Assert.Equal(1, _timeEnds);
        Assert.True(_animation.IsBackwards);

        // A further second shows that a finished countdown does not raise the event again.
        _world.StepSeconds(1f, Frame);
        Assert.Equal(1, _timeEnds);
    }

    [Fact]
    public void ShowWhileCountingOnlyRestartsTheTime()
    {
        _plate.Show();
        _world.StepSeconds(0.6f, Frame);

        _plate.Show();

        // Only 0.4 seconds were left; the second Show puts the full second back. The fade was over
        // after 0.2 seconds and is not played again, so the forward count below stays at 1.
        Assert.Equal(1f, _plate.Timer.CurrentTime);
        _world.StepSeconds(0.95f, Frame);
        Assert.Equal(0, _timeEnds);
        Assert.Equal(1, _forwardPlays);
        _world.StepSeconds(0.1f, Frame);
        Assert.Equal(1, _timeEnds);
    }

    [Fact]
    public void ShowOnAPlateShownWithoutTimePlaysTheInAnimationAgain()
    {
        // With no active time there is no countdown: the plate stays until it is hidden, and a
        // second Show has no running time to restart, so it plays the fade again.
        _plate._activeTime = 0f;
        _plate.Show();
        _world.StepSeconds(0.5f, Frame);
        Assert.Equal(1, _forwardPlays);

        _plate.Show();
        _world.StepSeconds(0.5f, Frame);

        Assert.Equal(2, _forwardPlays);
        Assert.True(_plate.IsShow);
        _world.StepSeconds(5f, Frame);
        Assert.Equal(0, _timeEnds);
    }

    [Fact]
    public void OnTimeOutTheOutAnimationHasStartedAndThePlateIsHiddenBeforeSubscribersRun()
    {
        // Both start as null, so the assertions also fail if the event is never raised.
        bool? shownDuringEvent = null;
        bool? animatingOutDuringEvent = null;
        _plate.onTimeEnd += () =>
        {
            shownDuringEvent = _plate.IsShow;
            animatingOutDuringEvent = _animation.IsPlaying && _animation.IsBackwards;
        };

        _plate.Show();
        _world.StepSeconds(1.05f, Frame);

        Assert.False(shownDuringEvent);
        Assert.True(animatingOutDuringEvent);
    }

    [Fact]
    public void HideBeforeTheTimeRunsOutRaisesNoTimeEnd()
    {
        _plate.Show();
        _world.StepSeconds(0.5f, Frame);

        _plate.Hide();
        _world.StepSeconds(2f, Frame);

        Assert.False(_plate.IsShow);
        Assert.Equal(0, _timeEnds);
        // The fade had reached its end before Hide, and the two seconds since are ample for it to
        // run back to 0.
        Assert.Equal(0f, _animation.Time);
    }

    [Fact]
    public void HideOnAHiddenPlateLeavesItsAnimationAlone()
    {
        // The animation stands at its end while the plate is hidden. If Hide acted here, it would
        // set it running backwards.
        _animation.GoToEnd();

        _plate.Hide();

        Assert.False(_animation.IsPlaying);
        Assert.Equal(_animation.TotalLength, _animation.Time);
    }

    [Fact]
    public void AnInactivePlateDoesNotCountDown()
    {
        _plate.Show();
        // Deactivating right after Show freezes the plate: it still counts as shown, with its
        // whole second left after three seconds of stepping.
        _object.SetActive(false);

        _world.StepSeconds(3f, Frame);

        Assert.Equal(0, _timeEnds);
        Assert.True(_plate.IsShow);
        Assert.Equal(1f, _plate.Timer.CurrentTime);
    }

    [Fact]
    public void APlateWithoutAnAnimationStillCountsAndEnds()
    {
        _plate._showAnimation = null;

        _plate.Show();
        _world.StepSeconds(1.05f, Frame);

        Assert.Equal(1, _timeEnds);
        Assert.False(_plate.IsShow);
    }

    [Fact]
    public void ACopiedPlateCountsOnItsOwnTimer()
    {
        // Only the copy is shown, so only its own counter may move; a timer shared by both plates
        // would tie their countdowns together.
        var copy = GameObject.Instantiate(_plate);
        var copyEnds = 0;
        copy.onTimeEnd += () => copyEnds++;

        copy.Show();
        _world.StepSeconds(1.05f, Frame);

        Assert.Equal(1, copyEnds);
        Assert.Equal(0, _timeEnds);
        Assert.False(_plate.IsShow);
        Assert.False(copy.IsShow);
    }

    [Fact]
    public void DayPlateShowsTheDayNumber()
    {
        var day = new GameObject("day plate", isUi: true);
        var text = day.AddComponent<Text>();
        var plate = day.AddComponent<DayPlate>();
        plate._text = text;
        plate._activeTime = 2f;

        // The number goes into the text, and the same call shows the plate, here without an
        // animation.
        plate.Show(3);

        Assert.Equal("Day 3", text.Value);
        Assert.True(plate.IsShow);
    }
}
