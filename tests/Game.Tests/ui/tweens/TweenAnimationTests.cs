/*
 * Plays the tween components on bare objects and compares the scale, position or size they leave
 * behind with the authored values. A test sets the component's fields directly, starts it, then
 * advances _world in steps of one sixtieth of a second, since that stepping is what moves the
 * tweens. The targets are first put at values that are neither start nor end where a snap or an
 * untouched value has to be visible. Step counts run past the authored duration, so a late or
 * repeated completion would be caught as well.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI;

public class TweenAnimationTests
{
    /// <summary>
    /// At this step a duration of 0.5 seconds takes 30 frames and 0.2 seconds takes 12, which is
    /// what the frame counts in the tests are measured against.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own world and
    /// ActiveCount sees only that test's tweens.
    /// </summary>
    private readonly World _world = GameWorld.Create(2);

    [Fact]
    public void PunchScaleDefaultsPunchLikeFullElasticity()
    {
        var punch = new PunchScale { _duration = 0.5f };
        Assert.Equal(Vector3.One, punch._startValue);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0.1f), punch._punch);
        Assert.Equal(10, punch._vibrato);
        // The default is 10 while the reference punch below is given 1, so the frame by frame
        // comparison holds only if an elasticity above 1 acts like 1.
        Assert.Equal(10f, punch._elasticity);

        var animated = Ui("money");
        var reference = Ui("reference");
        punch._transformTween = animated;
        punch.PlayAnimation();
        reference.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 10, 1f);

        // 32 frames last about 0.53 seconds, just past the 0.5 second punch, so the comparison
        // covers the whole path and its end.
        for (var i = 0; i < 32; i++)
        {
            _world.Step(Frame);
            Assert.Equal(reference.LocalScale, animated.LocalScale);
        }

        Assert.Equal(Vector3.One, animated.LocalScale);
    }

    [Fact]
    public void PlayAnimationSnapsToTheStartPunchesAndSettlesThere()
    {
        var target = Ui("label");
        // A scale of 3 differs from the start value of 1.5, so the snap made by PlayAnimation can
        // be seen before any frame is stepped.
        target.LocalScale = new Vector3(3f, 3f, 3f);
        var punch = new PunchScale { _duration = 0.3f, _transformTween = target, _startValue = new Vector3(1.5f, 1.5f, 1.5f) };
        var completions = 0;

        punch.PlayAnimation(() => completions++);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), target.LocalScale);
        _world.Step(Frame);
        Assert.True(target.LocalScale.X > 1.5f);

        // The punch needs 18 frames and gets 31 in all; the spare ones would reveal a second
        // completion call.
        Step(30);

        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), target.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ASecondGainRestartsThePunchFromTheStartAndTheFirstNeverFinishes()
    {
        var target = Ui("money");
        var punch = new PunchScale { _duration = 0.5f, _transformTween = target };
        var firstDone = 0;
        var secondDone = 0;

        punch.PlayAnimation(() => firstDone++);
        // Four frames in, the scale must be away from one, or the snap back checked after the
        // second call would prove nothing.
        Step(4);
        Assert.NotEqual(Vector3.One, target.LocalScale);

        punch.PlayAnimation(() => secondDone++);
        Assert.Equal(Vector3.One, target.LocalScale);
        // A count of one shows that the second call replaced the first tween instead of running
        // beside it.
        Assert.Equal(1, _world.Tweens.ActiveCount);

        // The restarted punch follows the same path as a fresh one from the start scale.
        var fresh = Ui("fresh");
        fresh.PunchScale(punch._punch, 0.5f, 10, 1f);
        // Both punches start between the same two frames, so they can be compared on each one. The
        // 40 frames also pass the moment when the first punch would have ended, which gives its
        // callback the chance to run wrongly.
        Step(40, () => Assert.Equal(fresh.LocalScale, target.LocalScale));

        Assert.Equal(0, firstDone);
        Assert.Equal(1, secondDone);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void LeavingThePlateHalfwayShrinksFromThereAndEnteringAgainGrowsFromWhereItReached()
    {
        var plate = Ui("plate");
        var scale = new ScaleAnimation
        {
            _duration = 0.5f,
            _startScale = Vector3.One,
            _endScale = new Vector3(1.5f, 1.5f, 1.5f),
            _rectTransform = plate,
        };
        // The first PlayForward has to jump from here to _startScale; later calls must carry on
        // from the current scale instead.
        plate.LocalScale = new Vector3(9f, 9f, 9f);

        scale.PlayForward();
        Assert.Equal(Vector3.One, plate.LocalScale);
        // 15 frames are half of the 0.5 seconds. The range below is wide, so the check does not
        // depend on the easing curve.
        Step(15);
        var halfway = plate.LocalScale.X;
        Assert.InRange(halfway, 1.01f, 1.49f);

        scale.PlayBackwards();
        // One frame is enough to tell a reversal from a restart at the end scale, which would jump
        // up towards 1.5 and land above the halfway value.
        _world.Step(Frame);
        Assert.True(plate.LocalScale.X < halfway, "did not shrink from the halfway point");
        Step(5);
        var reached = plate.LocalScale.X;
        // Six frames back after 15 forward must not reach the start, so that the next PlayForward
        // has a point in between to resume from.
        Assert.True(reached > 1f);

        scale.PlayForward();
        _world.Step(Frame);
        Assert.True(plate.LocalScale.X > reached, "did not grow from where it had reached");
        Step(60);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), plate.LocalScale);

        scale.PlayBackwards();
        Step(60);
        Assert.Equal(Vector3.One, plate.LocalScale);
    }

    [Fact]
    public void ForwardAndBackwardCallbacksRunWhenTheKeptTweenStops()
    {
        var plate = Ui("plate");
        var scale = new ScaleAnimation { _duration = 0.2f, _startScale = Vector3.One, _endScale = Vector3.Zero, _rectTransform = plate };
        var log = new List<string>();

        scale.PlayForward(() => log.Add("grown"));
        // The tween lasts 12 frames and gets 20, so it has stopped before it is turned round. The
        // exact log at the end also fails if a later run calls an earlier callback again.
        Step(20);
        scale.PlayBackwards(() => log.Add("shrunk"));
        Step(20);
        // The kept tween survives both ends and can go again.
        scale.PlayForward(() => log.Add("grown again"));
        Step(20);

        Assert.Equal(new[] { "grown", "shrunk", "grown again" }, log);
        Assert.Equal(Vector3.Zero, plate.LocalScale);
    }

    [Fact]
    public void PlayBackwardsBeforeAnyForwardDoesNothing()
    {
        var plate = Ui("plate");
        // A scale of 2 is neither the start nor the end value, so any write by PlayBackwards would
        // show.
        plate.LocalScale = new Vector3(2f, 2f, 2f);
        var scale = new ScaleAnimation { _duration = 0.2f, _startScale = Vector3.One, _endScale = Vector3.Zero, _rectTransform = plate };
        var called = false;

        scale.PlayBackwards(() => called = true);
        Step(30);

        Assert.False(called);
        Assert.Equal(new Vector3(2f, 2f, 2f), plate.LocalScale);
        Assert.Equal(0, _world.Tweens.ActiveCount);
    }

    [Fact]
    public void RectAnimationsSetTheirValuesAndTweenToTheirEnds()
    {
        var rect = Ui("panel");
        var move = new AnchoredPositionAnimation { _duration = 0.25f, _start = new Vector2(-40f, 3f), _end = new Vector2(12.5f, 80f), _rectTransform = rect };
        // The authored sizes have three components and SizeDelta has two; the odd Z values of 99
        // and -99 must have no effect.
        var size = new DeltaSizeAnimation { _duration = 0.25f, _startSize = new Vector3(10f, 20f, 99f), _endSize = new Vector3(0.5f, 0f, -99f), _rectTransform = rect };

        move.SetEndValues();
        size.SetEndValues();
        Assert.Equal(new Vector2(12.5f, 80f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0f), rect.SizeDelta);

        // The rect stands at its end values here, so the start values checked next can only come
        // from PlayAnimation.
        move.PlayAnimation();
        size.PlayAnimation();
        Assert.Equal(new Vector2(-40f, 3f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(10f, 20f), rect.SizeDelta);
        Step(20);

        Assert.Equal(new Vector2(12.5f, 80f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0f), rect.SizeDelta);
    }

    [Fact]
    public void AShakeScalesItsStrengthFadesAndReturnsToWhereItStood()
    {
        var shakable = new GameObject("camera").Transform;
        shakable.Position = new Vector3(4f, 5f, 6f);
        var shake = new ShakePositionAnimation { _duration = 0.4f, _vibrato = 10, _elasticity = 90f, _shakeStrength = 2f, _shakable = shakable };

        // The given direction is multiplied by the strength of 2: 0.5 becomes 1 and 0.25 becomes
        // 0.5.
        shake.SetShakePosition(new Vector3(0.5f, 0f, 0.25f));
        Assert.Equal(new Vector3(1f, 0f, 0.5f), shake._shakePosition);

        shake.SetStartValues();
        shake.SetEndValues();
        // Neither call may move the object, because the shake has no authored position and works
        // around the place where the object stands.
        Assert.Equal(new Vector3(4f, 5f, 6f), shakable.Position);

        var done = 0;
        shake.PlayAnimation(() => done++);
        var farthest = 0f;
        Step(30, () =>
        {
            // The shake has no strength along Y, so the height has to stay exactly 5 on each
            // frame.
            Assert.Equal(5f, shakable.Position.Y);
            farthest = MathF.Max(farthest, Vector3.Distance(shakable.Position, new Vector3(4f, 5f, 6f)));
        });

        // Without this check a shake that never moved would pass the return check below.
        Assert.True(farthest > 0.1f);
        Assert.Equal(new Vector3(4f, 5f, 6f), shakable.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void TheInterfaceExposesTheAuthoredJoinAndDuration()
    {
        ITween tween = new ScaleAnimation { _join = true, _duration = 0.75f, _rectTransform = Ui("x"), _endScale = Vector3.Zero };

        Assert.True(tween.Join);
        Assert.Equal(0.75f, tween.Duration);
        Assert.Equal(0.75f, tween.GetTween().Duration);
    }

    private RectTransform Ui(string name) => new GameObject(name, isUi: true).RectTransform!;

    /// <summary>
    /// The check runs after each step and so sees the state that frame left behind; without one,
    /// the frames are only stepped.
    /// </summary>
    private void Step(int frames, Action? check = null)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(Frame);
            check?.Invoke();
        }
    }
}
