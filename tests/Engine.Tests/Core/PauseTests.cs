/*
 * Checks that pausing a world's clock freezes game code but leaves the UI responsive. One test
 * builds a UI world, runs a counting behaviour, two routines and a height tween, and takes a
 * snapshot of their progress. It then pauses, clicks a button, compares against the snapshot, and
 * resumes. The behaviour's counters are the shared evidence, so the snapshot must be taken before
 * Paused is set.
 */
using System.Collections;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Routines;
using ScrapSaucer.Engine.Tests.UI;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.Core;

public class PauseTests
{
    private sealed class Ticker : Behaviour
    {
        public int Updates;
        public int FixedUpdates;
        public int LateUpdates;
        public int FrameRoutineSteps;
        public int WaitsDone;

        public void Begin()
        {
            StartRoutine(EveryFrame());
            StartRoutine(EverySecond());
        }

        protected override void Update() => Updates++;

        protected override void FixedUpdate() => FixedUpdates++;

        protected override void LateUpdate() => LateUpdates++;

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                FrameRoutineSteps++;
                yield return null;
            }
        }

        private IEnumerator EverySecond()
        {
            // One wait object is yielded again on each pass, so a second count shows that it
            // starts afresh. WaitsDone rises after a wait completes; a half-finished wait leaves
            // no trace in it.
            var wait = new WaitForSeconds(1f);
            while (true)
            {
                yield return wait;
                WaitsDone++;
            }
        }
    }

    [Fact]
    public void WhilePausedGameTimeUpdatesRoutinesTweensAndFixedStepsStandStillButTheUiStillClicks()
    {
        var f = new UIFixture();
        var ticker = new GameObject("ticker").AddComponent<Ticker>();
        var mover = new GameObject("mover");
        var button = f.AddImage("button", f.CanvasObject.Transform, Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.World.Step(1f / 60f);
        ticker.Begin();
        mover.Transform.TweenLocalY(10f, 4f);
        // If a frame is 1/60 s, as in the explicit steps, this is 1.5 s: one wait done and the
        // second half through when the pause begins.
        f.World.StepFrames(90);

        var time = f.World.Time.TimeAsDouble;
        var seen = (ticker.Updates, ticker.FixedUpdates, ticker.LateUpdates, ticker.FrameRoutineSteps, ticker.WaitsDone);
        var height = mover.Transform.LocalPosition.Y;
        Assert.True(height > 0f && ticker.WaitsDone == 1, "the clock should run before the pause");

        f.World.Time.Paused = true;
        f.World.StepFrames(300);

        var centre = UIFixture.Screen(540f, 960f);
        f.Press(centre);
        f.UI.PointerUp(centre);
        f.World.Step(1f / 60f);

        Assert.Equal(1, clicks);
        Assert.Equal(time, f.World.Time.TimeAsDouble);
        Assert.Equal(0f, f.World.Time.DeltaTime);
        Assert.Equal(seen, (ticker.Updates, ticker.FixedUpdates, ticker.LateUpdates, ticker.FrameRoutineSteps, ticker.WaitsDone));
        Assert.Equal(height, mover.Transform.LocalPosition.Y);

        f.World.Time.Paused = false;
        // One more second completes the half-finished wait and starts another, hence exactly one
        // more. Paused time leaking into the wait would change that count.
        f.World.StepFrames(60);

        Assert.Equal(seen.Updates + 60, ticker.Updates);
        Assert.Equal(seen.WaitsDone + 1, ticker.WaitsDone);
        Assert.True(mover.Transform.LocalPosition.Y > height);
    }
}
