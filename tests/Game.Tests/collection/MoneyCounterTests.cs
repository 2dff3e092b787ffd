/*
 * Covers the balance from the saved value through additions and spendings to the texts, events,
 * analytics and writes to the store. Counter() builds a counter over two texts and logs its events
 * in one list, whose order the tests compare. Additions and spendings differ on purpose in the
 * checks: an addition is announced before the texts change and saved at the end of the frame, a
 * spending is announced after them and saved at once.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Tests.Save;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.Collection;

public class MoneyCounterTests
{
    private readonly World _world = GameWorld.Create(3);
    private readonly RecordingAnalyticsSdk _sdk = new();
    /// <summary>
    /// Activating a counter already logs its starting value, so tests that look at later events
    /// clear the list first.
    /// </summary>
    private readonly List<string> _events = new();
    /// <summary>
    /// Replaced by each call of Counter(), so it holds the texts of the newest counter.
    /// </summary>
    private Text[] _texts = [];
    private Transform _punched = null!;

    public MoneyCounterTests() => _world.Effects.Analytics = _sdk;

    /// <summary>
    /// The K form starts above 1000, not at it, and drops the remainder: 1999 / 1000 gives 1K.
    /// There is no larger unit, so a million reads 1000K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1K")]
    [InlineData(1999, "1K")]
    [InlineData(2500, "2K")]
    [InlineData(1000000, "1000K")]
    public void EveryFieldShowsTheSavedBalanceWithKAboveAThousand(int balance, string shown)
    {
        Statistics.Money = balance;
        var counter = Counter();

        Assert.Equal(balance, counter.CurrentValue);
        Assert.All(_texts, text => Assert.Equal(shown, text.Value));
        Assert.Equal([$"value {balance}"], _events);
    }

    [Fact]
    public void AnAdditionAnnouncesThenPunchesAndRefreshes()
    {
        Statistics.Money = 998;
        var counter = Counter(addMoney: 5);
        _events.Clear();

        counter.AddMoney();
        Assert.Equal(1003, counter.CurrentValue);
        // The amount is announced before the texts change.
        Assert.Equal(["add 5 (998)", "value 1003"], _events);
        Assert.Equal("1K", _texts[1].Value);

        _world.Step(1f / 60f);
        Assert.NotEqual(Vector3.One, _punched.LocalScale);
        // One second, twice the punch duration of 0.5 s, so the icon must be back at its exact
        // scale.
        _world.StepFrames(60);

        Assert.Equal(Vector3.One, _punched.LocalScale);

        // A given amount replaces the configured 5: 1003 + 497 = 1500.
        counter.AddMoney(497);
        Assert.Equal(1500, counter.CurrentValue);
        // Second from the end, as the value event comes last.
        Assert.Equal("add 497 (1K)", _events[^2]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public void AnAdditionOfNothingOrLessChangesNothing(int money)
    {
        Statistics.Money = 10;
        var counter = Counter();
        _events.Clear();

        counter.AddMoney(money);

        Assert.Equal(10, counter.CurrentValue);
        Assert.Empty(_events);
        // No running tween means the icon was not punched either.
        Assert.Equal(0, _world.Tweens.ActiveCount);
    }

    /// <summary>
    /// The whole balance may be spent, one more may not, and zero or less is refused. A refusal
    /// must leave no event and no analytics line.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(101, false, 100)]
    [InlineData(0, false, 100)]
    [InlineData(-5, false, 100)]
    public void SpendingSucceedsOnlyForAPositiveAmountWithinTheBalance(int value, bool spent, int left)
    {
        Statistics.Money = 100;
        var counter = Counter();
        _events.Clear();

        Assert.Equal(spent, counter.TrySpendMoney(value));

        Assert.Equal(left, counter.CurrentValue);
        Assert.All(_texts, text => Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value));
        // The spending is announced after the texts show the new balance.
        Assert.Equal(spent ? ["value 0", "spend (0)"] : [], _events);
        Assert.Equal(spent ? ["ResourceFlow Sink Coins 100 0 Progression -"] : [], _sdk.Lines());
        // Unlike an addition, a spending does not punch the icon.
        Assert.Equal(0, _world.Tweens.ActiveCount);
    }

    [Fact]
    public void AdditionsAreSavedOnceAtTheEndOfTheirFrameAndASpendingAtOnce()
    {
        var store = new WriteRecordingStore();
        _world.Store = store;
        var counter = Counter(addMoney: 7);
        counter.AddMoney();
        counter.AddMoney();
        // Two additions so far live only in the counter; the end of the frame writes their sum, 7
        // + 7 = 14, in one go.
        Assert.Empty(store.Writes);

        _world.Step(1f / 60f);
        Assert.Equal(14, Statistics.Money);
        Assert.Equal(["Money"], store.Writes);

        // A frame without a change writes nothing.
        _world.Step(1f / 60f);
        Assert.Single(store.Writes);

        Assert.True(counter.TrySpendMoney(4));
        // 14 - 4 = 10 is saved before any frame has passed, and the next frame must not write it a
        // second time.
        Assert.Equal(10, Statistics.Money);
        _world.Step(1f / 60f);
        Assert.Equal(["Money", "Money"], store.Writes);

        counter.AddMoney();
        // Losing focus and being deactivated both save a pending addition without waiting for the
        // frame to end: 10 + 7 = 17, then 24.
        _world.NotifyApplicationFocus(false);
        Assert.Equal(17, Statistics.Money);
        counter.AddMoney();
        counter.GameObject.SetActive(false);
        Assert.Equal(24, Statistics.Money);

        // A restart shows the saved balance.
        var restarted = Counter();
        Assert.Equal(24, restarted.CurrentValue);
        Assert.Equal("24", _texts[0].Value);
    }

    [Fact]
    public void AHugeAdditionStopsAtTheLargestBalanceInsteadOfTurningNegative()
    {
        // Ten below the limit, so adding 100 would wrap round to a negative number without a cap.
        Statistics.Money = int.MaxValue - 10;
        var counter = Counter();

        counter.AddMoney(100);

        Assert.Equal(int.MaxValue, counter.CurrentValue);
        Assert.True(counter.TrySpendMoney(int.MaxValue));
        Assert.Equal(0, counter.CurrentValue);
    }

    [Fact]
    public void ANegativeSavedBalanceStartsFromZeroWithAWarning()
    {
        Statistics.Money = -40;
        var counter = Counter();

        Assert.Equal(0, counter.CurrentValue);
        Assert.True(_world.Log.Contains("-40"));
    }

    /// <summary>
    /// Builds the counter inactive and subscribes before activating it, so the starting value event
    /// is logged too. The handlers read _texts when an event fires: after a second call an older
    /// counter would log the new texts.
    /// </summary>
    private MoneyCounter Counter(int addMoney = 1)
    {
        var go = new GameObject("money");
        go.SetActive(false);
        _texts = [new GameObject("top", isUi: true).AddComponent<Text>(), new GameObject("shop", isUi: true).AddComponent<Text>()];
        _punched = new GameObject("money icon", isUi: true).Transform;
        var counter = go.AddComponent<MoneyCounter>();
        counter.Construct(go.AddComponent<Analytics>());
        counter._addMoney = addMoney;
        counter._tmpTexts = _texts;
        counter._punchScale = new PunchScale { _duration = 0.5f, _transformTween = _punched };
        counter.onAddMoney += money => _events.Add($"add {money} ({_texts[1].Value})");
        counter.onSpendMoney += () => _events.Add($"spend ({_texts[1].Value})");
        counter.onValueChanged += value => _events.Add($"value {value}");
        go.SetActive(true);
        return counter;
    }
}
