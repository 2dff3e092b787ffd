/*
 * Pins down how a tween behaves from its first advance to its recycling: direction changes,
 * completion, pausing, killing, restarting and destroyed targets. Most tests start a tween on the
 * fixture's target, step the world by frames, then check the value, the handle's state and the
 * callback log. A finished tween is normally killed and pooled, so tests that play one again first
 * call SetAutoKill(false). Handles are kept past that point on purpose, because IsActive has to
 * turn false and later calls must not reach a reused tween.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Tests.Tweens;

public class TweenPlaybackTests
{
    /// <summary>
    /// Plays 0.3 s out, back to the start, then the full length forwards, backwards and forwards
    /// again on one kept tween. The log is not cleared between the legs, so the expected events
    /// build up.
    /// </summary>
    [Fact]
    public void AKeptTweenRetracesItsCurveBothWaysWithTheRightCallbacks()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Logged(fixture.Target.TweenLocalY(1f, 1f).SetAutoKill(false));

        // Forwards for 0.3 s, remembering each value.
        var outward = new List<float> { 0f };
        // 18 frames at 1/60 s make 0.3 s. The list already holds the start value, so it ends with
        // 19 entries.
        for (var i = 0; i < 18; i++)
        {
            fixture.StepFrames();
            outward.Add(fixture.Target.LocalPosition.Y);
        }

        TweenFixture.Near(0.3f, tween.Position);

        // Back from there: the same values in reverse, and the same 18 frames.
        tween.PlayBackwards();
        // Entry 18 is where the tween stands now, so the first frame backwards must give entry 17
        // and the last one entry 0.
        for (var i = 17; i >= 0; i--)
        {
            fixture.StepFrames();
            TweenFixture.Near(outward[i], fixture.Target.LocalPosition.Y);
        }

        Assert.False(tween.IsPlaying);
        Assert.Equal(0f, tween.Position);
        Assert.Equal(0f, fixture.Target.LocalPosition.Y);
        Assert.Equal(new[] { "rewind", "pause" }, fixture.Events());
        // Elapsed adds up time played in both directions, 0.3 s out and 0.3 s back, while Position
        // has returned to 0.
        TweenFixture.Near(0.6f, tween.Elapsed, 1e-4f);

        // Forwards to the end: complete, then pause, and the tween is kept.
        tween.PlayForward();
        Assert.Equal(60, fixture.StepUntilStopped(tween));
        Assert.Equal(1f, fixture.Target.LocalPosition.Y);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        Assert.Equal(new[] { "rewind", "pause", "complete", "pause" }, fixture.Events());

        // All the way back clears the completion; then forwards again completes a second time.
        tween.PlayBackwards();
        Assert.Equal(60, fixture.StepUntilStopped(tween));
        Assert.False(tween.IsComplete);
        Assert.Equal(0f, fixture.Target.LocalPosition.Y);
        tween.PlayForward();
        fixture.StepUntilStopped(tween);

        Assert.Equal(2, fixture.Count("complete"));
        Assert.Equal(2, fixture.Count("rewind"));
        // Each of the four stops, two at the start and two at the end, adds one pause.
        Assert.Equal(4, fixture.Count("pause"));
    }

    [Fact]
    public void ReversingMidwayTakesAsLongAsItTookToGetThere()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Target.TweenLocalY(4f, 1f).SetAutoKill(false);
        fixture.StepFrames(30);
        tween.PlayBackwards();
        fixture.StepFrames(12);
        // Forwards again from wherever it stood.
        var reached = fixture.Target.LocalPosition.Y;
        tween.PlayForward();
        fixture.StepFrames();
        Assert.True(fixture.Target.LocalPosition.Y > reached);

        // 30 frames forwards, 12 back and 1 forwards leave the tween at frame 19 of 60, so 41
        // remain.
        Assert.Equal(41, fixture.StepUntilStopped(tween));
        Assert.Equal(4f, fixture.Target.LocalPosition.Y);
    }

    [Fact]
    public void CallbacksRunInOrderUpdateRewindCompletePause()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Logged(fixture.Target.TweenLocalY(1f, 0.1f).SetAutoKill(false));

        // A step of 0.2 s overshoots the 0.1 s duration, so a single frame produces the whole
        // sequence and the order within it can be compared.
        fixture.World.StepFrames(1, 0.2f);
        Assert.Equal(new[] { "update", "complete", "pause" }, fixture.Log);

        fixture.Log.Clear();
        tween.PlayBackwards();
        fixture.World.StepFrames(1, 0.2f);
        Assert.Equal(new[] { "update", "rewind", "pause" }, fixture.Log);
    }

    [Fact]
    public void PlayingTowardsTheEndItStandsOnDoesNothing()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Logged(fixture.Target.TweenLocalY(1f, 0.1f).SetAutoKill(false));
        fixture.StepUntilStopped(tween);
        // Clearing the log after the tween has stopped means that any later entry must come from
        // the redundant play call.
        fixture.Log.Clear();

        tween.PlayForward();
        fixture.StepFrames(3);
        Assert.False(tween.IsPlaying);
        Assert.Empty(fixture.Log);

        tween.PlayBackwards();
        fixture.StepUntilStopped(tween);
        fixture.Log.Clear();
        tween.PlayBackwards();
        fixture.StepFrames(3);
        Assert.False(tween.IsPlaying);
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void PauseFiresOnlyWhenItWasPlaying()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Logged(fixture.Target.TweenLocalY(1f, 1f));
        fixture.StepFrames(10);
        var y = fixture.Target.LocalPosition.Y;

        tween.Pause();
        // The second call finds the tween already paused and must not log another event.
        tween.Pause();
        fixture.StepFrames(10);

        Assert.Equal(new[] { "pause" }, fixture.Events());
        Assert.Equal(y, fixture.Target.LocalPosition.Y);
        // Only the 10 frames before the pause updated the tween; the 10 after it left both the
        // value and the count alone.
        Assert.Equal(10, fixture.Count("update"));
    }

    [Fact]
    public void AnAutoKilledTweenCompletesWithoutPauseAndIsRecycled()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Logged(fixture.Target.TweenLocalY(1f, 0.5f));

        fixture.StepFrames(30);
        // The 0.5 s tween is done after 30 frames. The extra 5 show that nothing more fires once
        // it has been recycled.
        fixture.StepFrames(5);

        Assert.Equal(new[] { "complete" }, fixture.Events());
        Assert.False(tween.IsActive);
        Assert.Equal(0, fixture.Tweens.ActiveCount);
        Assert.Equal(1, fixture.Tweens.PooledCount);
    }

    [Fact]
    public void OneLongFrameEqualsTwoShortOnes()
    {
        var coarse = new TweenFixture();
        var fine = new TweenFixture();
        coarse.Target.TweenLocalY(3f, 1.1f).SetEase(Ease.Linear);
        fine.Target.TweenLocalY(3f, 1.1f).SetEase(Ease.Linear);

        // Each pass moves both worlds by the same 1/30 s, in one step or two. 40 passes cover
        // about 1.33 s, enough to take both past the 1.1 s duration.
        for (var i = 0; i < 40; i++)
        {
            coarse.World.StepFrames(1, 1f / 30f);
            fine.World.StepFrames(2, 1f / 60f);
            TweenFixture.Near(coarse.Target.LocalPosition.Y, fine.Target.LocalPosition.Y);
        }

        Assert.Equal(3f, coarse.Target.LocalPosition.Y);
        Assert.Equal(3f, fine.Target.LocalPosition.Y);
    }

    [Fact]
    public void AStepLongerThanTheDurationLandsOnTheEndAndCompletesOnce()
    {
        var fixture = new TweenFixture();
        // From a large start to a small end, where start + (end - start) rounds away from the end.
        fixture.Target.LocalPosition = new Vector3(1e4f, 0.1f, -3.3f);
        var tween = fixture.Logged(fixture.Target.TweenLocalPosition(new Vector3(0.3f, -7.7f, 1e-3f), 0.25f));

        fixture.World.StepFrames(1, 5f);
        // Further long steps must not repeat the update or the completion, so the log still holds
        // one of each.
        fixture.World.StepFrames(3, 5f);

        Assert.Equal(new Vector3(0.3f, -7.7f, 1e-3f), fixture.Target.LocalPosition);
        Assert.Equal(new[] { "update", "complete" }, fixture.Log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TheStartValueIsReadAtTheFirstAdvance()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Target.TweenLocalY(10f, 1f).SetEase(Ease.Linear);
        // Moving the target after creating the tween tells the two possible starts apart. Read at
        // the first advance, the start is 5 and half way to 10 is 7.5; read at creation, it would
        // be 0 and give 5.
        fixture.Target.LocalPosition = new Vector3(0f, 5f, 0f);

        fixture.World.StepFrames(1, 0.5f);

        TweenFixture.Near(7.5f, fixture.Target.LocalPosition.Y);
        Assert.True(tween.IsPlaying);
    }

    /// <summary>
    /// A plain Kill leaves the value where it stands and raises neither complete nor pause. Kill
    /// with complete set writes the end value and runs OnComplete once.
    /// </summary>
    [Fact]
    public void KillLeavesTheValueAndKillCompleteJumpsToTheEnd()
    {
        var fixture = new TweenFixture();
        var other = new GameObject("other").Transform;
        var stopped = fixture.Logged(fixture.Target.TweenLocalY(1f, 1f));
        var completed = other.TweenLocalY(2f, 1f);
        var completions = 0;
        completed.OnComplete(() => completions++);
        fixture.StepFrames(6);
        var y = fixture.Target.LocalPosition.Y;

        stopped.Kill();
        completed.Kill(complete: true);
        fixture.StepFrames(6);

        Assert.Equal(y, fixture.Target.LocalPosition.Y);
        Assert.Equal(2f, other.LocalPosition.Y);
        Assert.Empty(fixture.Events());
        Assert.Equal(1, completions);
        Assert.False(stopped.IsActive);
        Assert.False(completed.IsActive);
    }

    [Fact]
    public void KillingFromInsideCallbacksTakesEffectWithoutDisturbingTheLoop()
    {
        var fixture = new TweenFixture();
        var second = new GameObject("second").Transform;
        var third = new GameObject("third").Transform;

        // Declared before it is assigned because the lambda captures the variable. The callback
        // first runs during a step, when the handle is already in place.
        Tween self = default;
        self = fixture.Target.TweenLocalY(1f, 1f).OnUpdate(() => self.Kill());
        var victim = second.TweenLocalY(1f, 1f);
        Tween made = default;
        // 0.01 s is shorter than a frame, so the killer completes, and runs its callback, during
        // the first step.
        var killer = third.TweenLocalY(1f, 0.01f);
        // Changes the set of tweens while the system is going through it: kills an earlier one,
        // kills the one whose callback is running, and adds a new one.
        killer.OnComplete(() =>
        {
            victim.Kill();
            killer.Kill();
            made = second.TweenLocalScale(new Vector3(2f, 2f, 2f), 1f);
        });

        fixture.StepFrames();

        // The self-killing tween applied its one value and stopped there.
        var y = fixture.Target.LocalPosition.Y;
        Assert.True(y > 0f);
        Assert.False(self.IsActive);
        // The victim came before the killer in the list, so it moved once; the new tween waits for the next frame.
        Assert.False(victim.IsActive);
        Assert.True(made.IsActive);
        Assert.Equal(Vector3.One, second.LocalScale);
        // Of the four tweens, just the one made inside the callback is left.
        Assert.Equal(1, fixture.Tweens.ActiveCount);

        var victimY = second.LocalPosition.Y;
        fixture.StepFrames();
        Assert.Equal(y, fixture.Target.LocalPosition.Y);
        Assert.Equal(victimY, second.LocalPosition.Y);
        Assert.True(second.LocalScale.X > 1f);
    }

    /// <summary>
    /// The ways a second completion could be triggered: Kill or KillTweens called from within the
    /// tween's own OnComplete, or Kill on a kept tween that has already reached its end.
    /// </summary>
    public enum CompletingKill { OwnCallbackKill, OwnCallbackKillTweens, KeptTweenAfterItsEnd }

    [Theory]
    [InlineData(CompletingKill.OwnCallbackKill)]
    [InlineData(CompletingKill.OwnCallbackKillTweens)]
    [InlineData(CompletingKill.KeptTweenAfterItsEnd)]
    public void KillingWithCompleteReportsCompletionOnlyOnce(CompletingKill kill)
    {
        var fixture = new TweenFixture();
        var completions = 0;
        Tween tween = default;
        // Auto-kill is off for the kept case alone, so its tween is still active when Kill is
        // called after the steps.
        tween = fixture.Target.TweenLocalY(1f, 0.05f).SetAutoKill(kill != CompletingKill.KeptTweenAfterItsEnd);
        tween.OnComplete(() =>
        {
            completions++;
            if (kill == CompletingKill.OwnCallbackKill)
            {
                tween.Kill(complete: true);
            }
            else if (kill == CompletingKill.OwnCallbackKillTweens)
            {
                fixture.Target.KillTweens(complete: true);
            }
        });

        fixture.StepFrames(6);
        // For the kept case this is the kill under test. In the two callback cases the tween has
        // already ended, so the call goes through a dead handle and must change nothing.
        tween.Kill(complete: true);
        fixture.StepFrames(2);

        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, fixture.Target.LocalPosition.Y);
    }

    [Fact]
    public void AStaleHandleCannotControlTheTweenThatReusedItsObject()
    {
        var fixture = new TweenFixture();
        var old = fixture.Target.TweenLocalY(1f, 0.1f);
        fixture.StepUntilStopped(old);
        Assert.Equal(1, fixture.Tweens.PooledCount);

        var fresh = fixture.Target.TweenLocalScale(new Vector3(3f, 3f, 3f), 1f);
        // The pool dropping from 1 to 0 shows that the new tween took over the object the old
        // handle refers to. Without that reuse the calls below would prove nothing.
        Assert.Equal(0, fixture.Tweens.PooledCount);

        old.Pause();
        old.PlayBackwards();
        // Chained calls on a dead handle must be harmless too. If the callback did attach to the
        // new tween, it would throw when that tween completes.
        old.SetAutoKill(false).OnComplete(() => throw new InvalidOperationException("stale handle reached a new tween"));
        old.Kill();

        Assert.False(old.IsActive);
        Assert.NotEqual(old, fresh);
        Assert.True(fresh.IsPlaying);
        // Auto-kill still being on shows that the stale SetAutoKill(false) did not get through.
        Assert.True(fresh.AutoKill);
        // Playing the new tween to its end gives a wrongly attached OnComplete the chance to run.
        fixture.StepUntilStopped(fresh);
        Assert.Equal(new Vector3(3f, 3f, 3f), fixture.Target.LocalScale);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensQuietly()
    {
        var fixture = new TweenFixture();
        var doomed = new GameObject("doomed");
        var renderer = doomed.AddComponent<MeshRenderer>();
        var playing = fixture.Logged(doomed.Transform.TweenLocalY(1f, 1f));
        // This one ends within the 5 frames but stays active because it is kept, so the
        // destruction meets both a running and a finished tween. Its target is a component of the
        // doomed object rather than the transform.
        var kept = fixture.Logged(renderer.TweenColor(Color.Red, 0.05f).SetAutoKill(false));
        fixture.StepFrames(5);
        // Drops the updates and the completion logged so far, so that an empty log means the
        // destruction itself was silent.
        fixture.Log.Clear();

        fixture.World.DestroyImmediate(doomed);
        fixture.StepFrames();

        Assert.Empty(fixture.Log);
        Assert.False(playing.IsActive);
        Assert.False(kept.IsActive);
        Assert.Equal(0, fixture.Tweens.ActiveCount);

        // Destroyed before its first advance: its start value is never read.
        var late = new GameObject("late");
        var never = fixture.Logged(late.Transform.TweenLocalY(1f, 1f));
        fixture.World.DestroyImmediate(late);
        fixture.StepFrames();
        Assert.Empty(fixture.Log);
        Assert.False(never.IsActive);
    }

    [Fact]
    public void RestartPlaysAgainFromTheStartValueFirstRead()
    {
        var fixture = new TweenFixture();
        fixture.Target.LocalPosition = new Vector3(0f, 2f, 0f);
        var tween = fixture.Target.TweenLocalY(4f, 0.5f).SetAutoKill(false);
        fixture.StepUntilStopped(tween);

        tween.Restart();

        // No frame has been stepped since Restart, so the call itself must write the start value
        // back. That value is the 2 read at the first advance, not the 4 where the tween ended.
        Assert.Equal(2f, fixture.Target.LocalPosition.Y);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0f, tween.Elapsed);
        fixture.StepUntilStopped(tween);
        Assert.Equal(4f, fixture.Target.LocalPosition.Y);
    }

    [Fact]
    public void KillTweensOfEndsOnlyThatTargetsTweens()
    {
        var fixture = new TweenFixture();
        var other = new GameObject("other").Transform;
        var a = fixture.Target.TweenLocalY(1f, 1f);
        var b = fixture.Target.PunchScale(Vector3.One, 1f);
        var c = other.TweenLocalY(1f, 1f);

        // The returned count covers both tweens on the target, although one moves it and the other
        // punches its scale.
        Assert.Equal(2, fixture.Target.KillTweens());
        Assert.False(fixture.Tweens.IsTweening(fixture.Target));
        Assert.True(fixture.Tweens.IsTweening(other));
        Assert.False(a.IsActive || b.IsActive);
        Assert.True(c.IsActive);
    }

    [Fact]
    public void AThrowingCallbackIsReportedAndItsTweenDroppedWhenTheWorldCatches()
    {
        var fixture = new TweenFixture();
        // With this set, the world counts a callback's exception instead of letting it end the
        // step.
        fixture.World.CatchExceptions = true;
        var failing = fixture.Target.TweenLocalY(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = new GameObject("healthy").Transform.TweenLocalY(1f, 1f);

        fixture.StepFrames(3);

        // The callback would throw on each of the three frames, so a count of 1 shows that the
        // tween was dropped after its first failure.
        Assert.Equal(1, fixture.World.ExceptionCount);
        Assert.False(failing.IsActive);
        // The healthy tween was added after the failing one and must go on playing.
        Assert.True(healthy.IsPlaying);
    }
}
