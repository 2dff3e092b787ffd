/*
 * Checks how a UIAnimationSequence plays its fade, move and scale steps forwards and backwards
 * over one UI object. The constructor puts a CanvasGroup and the sequence on a plate and counts
 * both completion events. Tests add steps, call PlayForward or PlayBackward, then step the world,
 * which advances the sequence's time. A play call already acts before the first step, for instance
 * by writing start values, so several checks come straight after it.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;

namespace ScrapSaucer.Engine.Tests.Effects;

public sealed class UIAnimationSequenceTests
{
    private const float Frame = 1f / 60f;

    private readonly World _world = new(1);
    private readonly GameObject _plate;
    private readonly CanvasGroup _group;
    private readonly UIAnimationSequence _sequence;
    private int _forwardEnds;
    private int _backwardEnds;

    public UIAnimationSequenceTests()
    {
        _plate = new GameObject("plate", isUi: true);
        _group = _plate.AddComponent<CanvasGroup>();
        _sequence = _plate.AddComponent<UIAnimationSequence>();
        // These handlers are attached first, so they count an end before any handler that a test
        // adds later.
        _sequence.ForwardCompleted += () => _forwardEnds++;
        _sequence.BackwardCompleted += () => _backwardEnds++;
    }

    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 0f, 0.5f }, 0.5f)]
    [InlineData(new[] { 0f, 1f, 0.2f, 0.3f }, 1f)]
    [InlineData(new[] { 0f, 0.3f, 0.8f, 0.4f, 0.1f, 0.2f }, 1.2f)]
    public void TotalLengthIsTheLatestEndOfAnyStep(float[] startsAndDurations, float expected)
    {
        for (var i = 0; i < startsAndDurations.Length; i += 2)
        {
            _sequence.Steps.Add(new FadeStep { Target = _group, StartTime = startsAndDurations[i], Duration = startsAndDurations[i + 1] });
        }

        Assert.Equal(expected, _sequence.TotalLength, 5);
    }

    [Fact]
    public void AFadingOutGroupTakesNoPressesAndFadingInGivesThemBack()
    {
        _sequence.Steps.Add(new FadeStep { Target = _group, From = 0f, To = 1f, Duration = 0.5f });
        _group.BlocksRaycasts = false;

        _sequence.PlayForward();
        Assert.True(_group.BlocksRaycasts);
        // 40 frames are about 0.67 s, past the 0.5 s fade, so the backward play starts from the
        // end.
        _world.StepFrames(40, Frame);

        _sequence.PlayBackward();
        // Presses are refused as soon as the fade-out begins, while the alpha is still 1 because
        // no step has run.
        Assert.False(_group.BlocksRaycasts);
        Assert.Equal(1f, _group.Alpha, 3);
    }

    [Fact]
    public void ForwardPlayEasesOutQuadAndCompletesOnce()
    {
        _sequence.Steps.Add(new FadeStep { Target = _group, From = 0f, To = 1f, Duration = 1f });

        _sequence.PlayForward();
        Assert.Equal(0f, _group.Alpha);
        Assert.True(_sequence.IsPlaying);

        _world.StepSeconds(0.5f, 0.05f);
        // No Ease is set, so the default applies: 1 - (1 - 0.5)² = 0.75 at half time.
        Assert.Equal(0.75f, _group.Alpha, 3);

        _world.StepSeconds(0.5f, 0.05f);
        // Stepping on past the end shows that completion is not raised again.
        _world.StepSeconds(0.5f, 0.05f);
        Assert.Equal(1f, _group.Alpha);
        Assert.False(_sequence.IsPlaying);
        Assert.Equal(1, _forwardEnds);
        Assert.Equal(0, _backwardEnds);
    }

    [Fact]
    public void ReversingMidwayRetracesTheSameValuesInTheElapsedTime()
    {
        var rect = _plate.RectTransform!;
        _sequence.Steps.Add(new MoveStep { Target = rect, From = new Vector2(0f, -300f), To = Vector2.Zero, Duration = 1f });

        _sequence.PlayForward();
        var forwardValues = new List<float>();
        for (var i = 0; i < 18; i++)
        {
            _world.Step(Frame);
            forwardValues.Add(rect.AnchoredPosition.Y);
        }

        _sequence.PlayBackward();
        Assert.True(_sequence.IsBackwards);
        // forwardValues[i] was taken after i + 1 frames. The play turned at frame 18, so the first
        // backward frame lands on frame 17, which is index 16, and the loop ends at index 0, one
        // frame from the start.
        for (var i = 16; i >= 0; i--)
        {
            _world.Step(Frame);
            Assert.Equal(forwardValues[i], rect.AnchoredPosition.Y, 2);
        }

        Assert.Equal(0, _backwardEnds);
        // The last frame back to time 0 restores the start value and raises the backward event.
        _world.Step(Frame);
        Assert.Equal(-300f, rect.AnchoredPosition.Y, 3);
        Assert.Equal(0f, _sequence.Time);
        Assert.False(_sequence.IsPlaying);
        Assert.Equal(1, _backwardEnds);
        Assert.Equal(0, _forwardEnds);
    }

    [Fact]
    public void PlayingBackwardAtTheStartDoesNothing()
    {
        _sequence.Steps.Add(new FadeStep { Target = _group, From = 0f, To = 1f, Duration = 0.5f });
        _group.Alpha = 0.4f;

        // The sequence is already at time 0, so there is nothing to rewind: no event is raised and
        // the alpha of 0.4 is not overwritten by the step's From.
        _sequence.PlayBackward();
        _world.StepSeconds(1f, Frame);

        Assert.False(_sequence.IsPlaying);
        Assert.Equal(0, _backwardEnds);
        Assert.Equal(0.4f, _group.Alpha);
    }

    [Fact]
    public void PlayingForwardFromTheEndReplaysFromTheStart()
    {
        _sequence.Steps.Add(new FadeStep { Target = _group, From = 0f, To = 1f, Duration = 0.5f });
        _sequence.PlayForward();
        _world.StepSeconds(1f, Frame);
        Assert.Equal(1, _forwardEnds);

        // Time goes back to 0 and From is written at once, so the alpha drops from 1 to 0 before
        // any step.
        _sequence.PlayForward();

        Assert.Equal(0f, _group.Alpha);
        Assert.True(_sequence.IsPlaying);
        _world.StepSeconds(1f, Frame);
        Assert.Equal(2, _forwardEnds);
    }

    [Fact]
    public void PlayingForwardWhilePlayingForwardKeepsGoing()
    {
        _sequence.Steps.Add(new FadeStep { Target = _group, From = 0f, To = 1f, Duration = 1f });
        _sequence.PlayForward();
        _world.StepSeconds(0.5f, 0.05f);

        // A repeated call keeps the time at 0.5 s; a restart would need a full second more and
        // miss the end checked below.
        _sequence.PlayForward();

        Assert.Equal(0.5f, _sequence.Time, 3);
        _world.StepSeconds(0.5f, 0.05f);
        Assert.Equal(1, _forwardEnds);
    }

    [Fact]
    public void StepsOnOneTargetHandOverWithoutLaterStartValuesLeakingIn()
    {
        var target = _plate.Transform;
        // Pop: grow to 1.2 then settle to 1, and a fade that only begins later.
        _sequence.Steps.Add(new ScaleStep { Target = target, From = Vector3.Zero, To = new Vector3(1.2f), Duration = 0.4f, Ease = Ease.Linear });
        _sequence.Steps.Add(new ScaleStep { Target = target, From = new Vector3(1.2f), To = Vector3.One, StartTime = 0.4f, Duration = 0.2f, Ease = Ease.Linear });
        _sequence.Steps.Add(new FadeStep { Target = _group, From = 0.25f, To = 1f, StartTime = 0.3f, Duration = 0.3f });
        _group.Alpha = 1f;

        // At the start each target takes the values of its earliest step: scale 0, not the second
        // step's 1.2, and alpha 0.25 although the fade begins at 0.3 s.
        _sequence.PlayForward();
        Assert.Equal(0f, target.LocalScale.X);
        Assert.Equal(0.25f, _group.Alpha);

        _world.StepSeconds(0.2f, 0.05f);
        Assert.Equal(0.6f, target.LocalScale.X, 3);
        Assert.Equal(0.25f, _group.Alpha);

        // At 0.5 s the second scale step is halfway from 1.2 to 1, hence 1.1.
        _world.StepSeconds(0.3f, 0.05f);
        Assert.Equal(1.1f, target.LocalScale.X, 3);

        _world.StepSeconds(0.2f, 0.05f);
        Assert.Equal(1f, target.LocalScale.X, 3);

        // Back from the end: the first step takes over again before its own end.
        _sequence.PlayBackward();
        // The sequence ends at 0.6 s, so 0.4 s back is time 0.2, where the first step gives 1.2 *
        // 0.5 = 0.6. The next 0.3 s would overshoot the start and stops there.
        _world.StepSeconds(0.4f, 0.05f);
        Assert.Equal(0.6f, target.LocalScale.X, 3);
        _world.StepSeconds(0.3f, 0.05f);
        Assert.Equal(0f, target.LocalScale.X, 3);
        Assert.Equal(0.25f, _group.Alpha, 3);
    }

    [Fact]
    public void AnEmptySequenceCompletesAtOnce()
    {
        _sequence.PlayForward();

        // With a length of 0, the play ends inside the call, without a world step.
        Assert.False(_sequence.IsPlaying);
        Assert.Equal(1, _forwardEnds);
    }

    [Fact]
    public void ADestroyedTargetIsSkippedAndTheSequenceStillEnds()
    {
        var other = new GameObject("other", isUi: true);
        _sequence.Steps.Add(new ScaleStep { Target = other.Transform, Duration = 0.2f });
        _sequence.PlayForward();
        _world.DestroyImmediate(other);

        _world.StepSeconds(0.5f, Frame);

        Assert.Equal(1, _forwardEnds);
    }

    [Fact]
    public void ASequenceRestartedFromItsCompletionHandlerKeepsPlaying()
    {
        _sequence.Steps.Add(new FadeStep { Target = _group, Duration = 0.1f });
        var restarts = 0;
        _sequence.ForwardCompleted += () =>
        {
            if (restarts++ == 0)
            {
                // The restart happens while the sequence is reporting its end. It must stay
                // registered with the world for the backward run to finish, and be dropped after
                // that, which the PlayingCount of 0 confirms.
                _sequence.PlayBackward();
            }
        };

        _sequence.PlayForward();
        _world.StepSeconds(0.5f, Frame);

        Assert.Equal(1, _forwardEnds);
        Assert.Equal(1, _backwardEnds);
        Assert.Equal(0, _world.UIAnimations.PlayingCount);
    }
}
