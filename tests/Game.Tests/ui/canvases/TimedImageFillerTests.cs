/*
 * Tests a filler that raises the fill amount of several images to full over a set time, reports
 * that through onFill, and drains them again when stopped. The constructor puts two images under
 * one filler and counts the reports in _fills. Tests start or stop the filler, step the world and
 * compare amounts and reports.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI.Canvases;

public sealed class TimedImageFillerTests
{
    private const float Frame = 0.05f;

    private readonly World _world = GameWorld.Create(7);
    private readonly TimedImageFiller _filler;
    private readonly Image[] _images;
    private int _fills;

    public TimedImageFillerTests()
    {
        var go = new GameObject("ring", isUi: true);
        _images = [go.AddComponent<Image>(), new GameObject("inner", go.Transform, isUi: true).AddComponent<Image>()];
        _filler = go.AddComponent<TimedImageFiller>();
        _filler._images = _images;
        _filler.onFill += () => _fills++;
        // Sets a known empty start, so that the amounts read later come from the filler.
        SetFill(0f);
    }

    [Fact]
    public void AFillReachesFullInItsTimeAndIsReportedOnce()
    {
        // Pins the default, as the waits below depend on it: 0.35 s is half of 0.7 s, so about 0.5
        // is expected, and 0.75 s is past the end.
        Assert.Equal(0.7f, _filler._fillDuration);

        _filler.StartFill();
        _world.StepSeconds(0.35f, Frame);
        Assert.All(_images, image => Assert.InRange(image.FillAmount, 0.4f, 0.6f));
        Assert.Equal(0, _fills);
        _world.StepSeconds(0.4f, Frame);

        Assert.All(_images, image => Assert.Equal(1f, image.FillAmount));
        Assert.Equal(1, _fills);
        _world.StepSeconds(1f, Frame);
        Assert.Equal(1, _fills);
    }

    [Fact]
    public void StoppingPartWayDrainsFromThereOverTheWholeTimeWithoutAReport()
    {
        SetFill(0.6f);

        _filler.StopFill();
        _world.StepSeconds(0.35f, Frame);
        // The drain from 0.6 is spread over the full 0.7 s, so half the time leaves about 0.3.
        // Draining at the speed of a full fill would leave about 0.1 and fail.
        Assert.InRange(_images[0].FillAmount, 0.25f, 0.35f);
        _world.StepSeconds(0.4f, Frame);

        Assert.All(_images, image => Assert.Equal(0f, image.FillAmount));
        Assert.Equal(0, _fills);
    }

    [Fact]
    public void AStopCancelsARunningFill()
    {
        _filler.StartFill();
        // Stops at 0.5 s of 0.7 s, then waits long enough for a fill that was not cancelled to
        // have reported.
        _world.StepSeconds(0.5f, Frame);

        _filler.StopFill();
        _world.StepSeconds(2f, Frame);

        Assert.Equal(0, _fills);
        Assert.Equal(0f, _images[0].FillAmount);
    }

    [Fact]
    public void AFillFromFullStillTakesItsTimeAndReportsAgain()
    {
        _filler.StartFill();
        _world.StepSeconds(0.8f, Frame);

        // The images are already full, so the amount cannot show progress. The report does: none
        // after 0.6 s, and the second one by 0.8 s.
        _filler.StartFill();
        _world.StepSeconds(0.6f, Frame);
        Assert.Equal(1, _fills);
        Assert.Equal(1f, _images[0].FillAmount);
        _world.StepSeconds(0.2f, Frame);

        Assert.Equal(2, _fills);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void WithoutATimeAFillIsFullAndReportedAtOnce(float duration)
    {
        // With zero or a negative duration no step is taken, so both the fill and the drain must
        // be complete when their calls return.
        _filler._fillDuration = duration;

        _filler.StartFill();

        Assert.Equal(1, _fills);
        Assert.All(_images, image => Assert.Equal(1f, image.FillAmount));
        _filler.StopFill();
        Assert.All(_images, image => Assert.Equal(0f, image.FillAmount));
    }

    private void SetFill(float value)
    {
        foreach (var image in _images)
        {
            image.FillAmount = value;
        }
    }
}
