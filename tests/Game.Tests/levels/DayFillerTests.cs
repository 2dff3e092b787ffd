/*
 * Tests the daily quota counter on its own: a DayFiller with a hand-made bar, without a level
 * around it. SetDayParts starts a quota, AddPart counts towards it, and LowerQuota shrinks it
 * while the day runs. Each test watches two results, the bar's width and how often OnFull fired.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Levels;

public sealed class DayFillerTests
{
    private readonly World _world = GameWorld.Create(1);
    private readonly DayFiller _filler;
    private int _fulls;

    public DayFillerTests()
    {
        var bar = new GameObject("bar", isUi: true).RectTransform!;
        bar.SizeDelta = new Vector2(120f, 30f);
        _filler = new GameObject("filler").AddComponent<DayFiller>();
        _filler._fill = bar;
        // The width of a full bar; the bar's own 120 is replaced as soon as a quota is set, while
        // its height of 30 stays.
        _filler._xDeltaSize = 300f;
        _filler.OnFull += () => _fulls++;
    }

    private Vector2 Bar => _filler._fill.SizeDelta;

    [Fact]
    public void TheBarGrowsByPartsAndTheQuotaIsFullOnce()
    {
        _filler.SetDayParts(4);
        Assert.Equal(new Vector2(0f, 30f), Bar);

        var widths = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            _filler.AddPart();
            widths.Add(Bar.X);
            Assert.Equal(i >= 3 ? 1 : 0, _fulls);
        }

        // With a quota of 4 each part adds 300 / 4 = 75. The fifth part comes after the quota is
        // met and neither widens the bar nor fires OnFull again.
        Assert.Equal([75f, 150f, 225f, 300f, 300f], widths);
        Assert.Equal(30f, Bar.Y);
    }

    [Fact]
    public void ANewQuotaDuringADayStartsOverWithAnEmptyBar()
    {
        _filler.SetDayParts(3);
        _filler.AddPart();
        _filler.AddPart();

        _filler.SetDayParts(2);
        Assert.Equal(0f, Bar.X);
        _filler.AddPart();
        // One part of the new quota of 2; the two delivered before the change no longer count,
        // otherwise the day would have ended here.
        Assert.Equal(0, _fulls);
        _filler.AddPart();

        Assert.Equal(1, _fulls);
        Assert.Equal(300f, Bar.X);
    }

    [Fact]
    public void AZeroQuotaIgnoresEveryPart()
    {
        _filler.SetDayParts(0);

        _filler.AddPart();

        Assert.Equal(0, _fulls);
        Assert.Equal(0f, Bar.X);
    }

    /// <summary>
    /// With 2 delivered, a quota of 6 gives 300 * 2 / 6 = 100. Asking for 9 cannot raise the quota,
    /// so it stays 8 and the bar at 75. Asking for 0 stops at the 2 already delivered, which fills
    /// the bar and ends the day.
    /// </summary>
    [Theory]
    // quota 8 with 2 delivered; the lower quota asked for; the quota after, the bar's width, whether the day ended
    [InlineData(6, 6, 100f, 0)]
    [InlineData(9, 8, 75f, 0)]
    [InlineData(2, 2, 300f, 1)]
    [InlineData(0, 2, 300f, 1)]
    public void AQuotaLoweredToWhatCanStillBeDeliveredNeverDropsBelowTheCount(int lowered, int quota, float width, int fulls)
    {
        _filler.SetDayParts(8);
        _filler.AddPart();
        _filler.AddPart();

        _filler.LowerQuota(lowered);

        Assert.Equal(quota, _filler.MaxParts);
        Assert.Equal(width, Bar.X);
        Assert.Equal(fulls, _fulls);
        // The same request again must not end the day a second time.
        _filler.LowerQuota(lowered);
        Assert.Equal(fulls, _fulls);
    }

    [Fact]
    public void ADayWithNothingLeftToDeliverEndsAtOnce()
    {
        _filler.SetDayParts(5);

        // Unlike SetDayParts(0), which leaves a quota that nothing can fill, lowering a running
        // quota to 0 counts as met: the bar fills and OnFull fires without a single part.
        _filler.LowerQuota(0);

        Assert.Equal(1, _fulls);
        Assert.Equal(300f, Bar.X);
    }
}
