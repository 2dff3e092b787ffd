/*
 * Checks the countdown timer by itself: when its update and end callbacks run, and what stopping,
 * restarting and a time of zero or less do. The timer does not advance with the world, so Tick
 * first steps the world by one frame and then calls UpdateTimer. Most callbacks write to _calls,
 * which shows which of them ran and in what order.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;
using Timer = ScrapSaucer.Game.UI.Timer;

namespace ScrapSaucer.Game.Tests.UI;

public sealed class TimerTests
{
    private readonly World _world = GameWorld.Create(1);
    private readonly Timer _timer = new();
    private readonly List<string> _calls = new();

    [Fact]
    public void OneSecondAtSixtyFramesUpdatesAboutSixtyTimesAndEndsOnceOnTheLastUpdate()
    {
        var updates = 0;
        var ends = 0;
        var updatesAtEnd = -1;
        _timer.StartTimer(1f, () => { ends++; updatesAtEnd = updates; }, () => updates++);

        for (var i = 0; i < 90; i++)
        {
            Tick(1f / 60f);
        }

        // Sixty floating-point steps of 1/60 may leave a tiny remainder of the second, so a 61st
        // update is accepted.
        Assert.InRange(updates, 60, 61);
        Assert.Equal(1, ends);
        // The count taken inside the end callback equals the final one, so the last update ran
        // before the end.
        Assert.Equal(updates, updatesAtEnd);
        Assert.False(_timer.IsTick);
        Assert.True(_timer.CurrentTime <= 0f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AStartWithNoTimeNeverTicksNorEnds(float time)
    {
        _timer.StartTimer(time, () => _calls.Add("end"), () => _calls.Add("update"));

        Tick(0.1f);

        Assert.Empty(_calls);
        Assert.False(_timer.IsTick);
    }

    [Fact]
    public void StopSilencesTheCallbacksUntilTheNextStart()
    {
        _timer.StartTimer(0.05f, () => _calls.Add("end"));
        _timer.StopTimer();
        // Stopping a timer that is already stopped has to do nothing.
        _timer.StopTimer();
        Tick(0.1f);
        Assert.Empty(_calls);

        _timer.StartTimer(0.05f, () => _calls.Add("second end"));
        Tick(0.1f);
        Assert.Equal(new[] { "second end" }, _calls);
    }

    [Fact]
    public void AnUpdateCallbackThatRestartsTheTimerPreventsTheEnd()
    {
        var restarted = false;
        _timer.StartTimer(0.05f, () => _calls.Add("end"), () =>
        {
            if (!restarted)
            {
                restarted = true;
                // This restart happens in the tick that uses up the 0.05 seconds. The old end must
                // then stay silent, and the new half second is not shortened by the same tick.
                _timer.StartTimer(0.5f, () => _calls.Add("new end"));
            }
        });

        Tick(0.1f);

        Assert.Empty(_calls);
        Assert.Equal(0.5f, _timer.CurrentTime);
    }

    [Fact]
    public void StartingAgainWhileCountingReplacesTimeAndCallbacks()
    {
        _timer.StartTimer(0.1f, () => _calls.Add("first"));
        Tick(0.05f);
        _timer.StartTimer(0.2f, () => _calls.Add("second"));

        // The first start had 0.05 seconds left and would end in this tick; the second still has
        // 0.1 to go.
        Tick(0.1f);
        Assert.Empty(_calls);
        Tick(0.1f);
        Assert.Equal(new[] { "second" }, _calls);
    }

    private void Tick(float frame)
    {
        _world.Step(frame);
        _timer.UpdateTimer();
    }
}
