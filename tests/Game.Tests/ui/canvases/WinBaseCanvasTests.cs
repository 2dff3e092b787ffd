/*
 * Checks the win screen, which draws a random bonus and score, counts both up while its show
 * animation runs and pays the bonus into a MoneyCounter at the end. The constructor wires the
 * screen by hand with a one-second fade, which sets the length of the count. ShowWithKnownDraws
 * makes the random amounts predictable by reseeding the world's generator and repeating the draws
 * on a second one. Tests then step the world and compare the texts, the balance and the punch
 * tweens.
 */
using System.Globalization;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI.Canvases;

public sealed class WinBaseCanvasTests
{
    private const float Frame = 0.02f;
    private const float ShowLength = 1f;
    private const int Seed = 11;
    private const int StartCoins = 100;

    private readonly World _world = GameWorld.Create(8);
    private readonly MoneyCounter _money;
    private readonly WinBaseCanvas _win;
    private readonly UIAnimationSequence _sequence;

    public WinBaseCanvasTests()
    {
        // Set before the counter is created, so that its balance starts at StartCoins, the value
        // the tests add the bonus to.
        Statistics.Money = StartCoins;
        _money = new GameObject("money").AddComponent<MoneyCounter>();
        var go = new GameObject("win", isUi: true);
        // Keeps the screen inactive until its counter, sequence, button and texts are all
        // assigned; Enable brings it to life later.
        go.SetActive(false);
        _sequence = go.AddComponent<UIAnimationSequence>();
        _sequence.Steps.Add(new FadeStep { Target = go.AddComponent<CanvasGroup>(), Duration = ShowLength });
        _win = go.AddComponent<WinBaseCanvas>();
        _win.Construct(_money);
        _win._showAnimation = _sequence;
        _win._nextLevelButton = new GameObject("next level", go.Transform, isUi: true);
        _win._score = new GameObject("score", go.Transform, isUi: true).AddComponent<Text>();
        _win._bonusMoney = new GameObject("bonus", go.Transform, isUi: true).AddComponent<Text>();
        _win._level = new GameObject("level", go.Transform, isUi: true).AddComponent<Text>();
        _win._scoreTransform = _win._score.GameObject.RectTransform!;
        _win._moneyTransform = _win._bonusMoney.GameObject.RectTransform!;
    }

    [Theory]
    [InlineData(null, "Lv - 1")]
    [InlineData(3, "Lv - 3")]
    public void TheCountsRunOverTheShowAndTheBonusIsPaidAtTheirEnd(int? savedLevel, string levelText)
    {
        // With null the test stores no level and expects the screen to show level 1.
        if (savedLevel is { } level)
        {
            Statistics.CurrentLevelNumber = level;
        }

        var (bonus, score) = ShowWithKnownDraws();

        Assert.Equal(levelText, _win._level.Value);
        Assert.Equal("0", _win._score.Value);
        _world.StepSeconds(ShowLength / 2, Frame);
        // Halfway, the count must be well under way but not finished; a score of 600 may show 200
        // to 599. The wide range leaves room for the shape of the count's curve.
        Assert.InRange(Shown(_win._score), score / 3, score - 1);
        Assert.InRange(Shown(_win._bonusMoney), bonus / 3, bonus - 1);
        Assert.Equal(StartCoins, _money.CurrentValue);

        _world.StepSeconds(ShowLength / 2 + 0.05f, Frame);

        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), _win._score.Value);
        Assert.Equal(bonus.ToString(CultureInfo.InvariantCulture), _win._bonusMoney.Value);
        Assert.Equal(StartCoins + bonus, _money.CurrentValue);
        // Another second must not bring a second payment.
        _world.StepSeconds(1f, Frame);
        Assert.Equal(StartCoins + bonus, _money.CurrentValue);
    }

    [Fact]
    public void EveryShowingDrawsAndPaysItsOwnBonus()
    {
        var paid = new List<int>();
        _money.onAddMoney += paid.Add;

        for (var i = 0; i < 2; i++)
        {
            _win.Enable();
            _world.StepSeconds(ShowLength + 0.05f, Frame);
            _win.Disable();
            // Lets the hide finish before the next showing, so that the second round is a full
            // one.
            _world.StepSeconds(ShowLength + 0.05f, Frame);
        }

        Assert.Equal(2, paid.Count);
        // The draw excludes its upper bound of 1000, so 999 is the largest bonus.
        Assert.All(paid, bonus => Assert.InRange(bonus, 500, 999));
        Assert.Equal(StartCoins + paid[0] + paid[1], _money.CurrentValue);
    }

    [Fact]
    public void AShowWithoutLengthCountsAndPaysAtOnce()
    {
        // Without steps the sequence has no length. No time is stepped afterwards, so the final
        // texts and the payment must be in place when Enable returns.
        _sequence.Steps.Clear();

        var (bonus, score) = ShowWithKnownDraws();

        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), _win._score.Value);
        Assert.Equal(bonus.ToString(CultureInfo.InvariantCulture), _win._bonusMoney.Value);
        Assert.Equal(StartCoins + bonus, _money.CurrentValue);
    }

    [Fact]
    public void HidingTheScreenBeforeTheCountEndsPaysNothing()
    {
        _win.Enable();
        _world.StepSeconds(ShowLength / 2, Frame);

        // Switches the object off directly rather than through Disable, halfway through the count.
        // The wait that follows would have reached the payment.
        _win.GameObject.SetActive(false);
        _world.StepSeconds(ShowLength, Frame);

        Assert.Equal(StartCoins, _money.CurrentValue);
    }

    [Fact]
    public void EachNumberIsPunchedWhenItsCountEndsAndTheMoneyPunchStartsBeforeThePayment()
    {
        var tweens = _world.Tweens;
        var punchedWhenPaid = new List<bool>();
        // Looks at the tween from inside the payment event, the one moment that shows whether the
        // punch had already begun.
        _money.onAddMoney += _ => punchedWhenPaid.Add(tweens.IsTweening(_win._moneyTransform));

        _win.Enable();
        // At 0.9 s the count is still running, so there is no punch yet. The next step reaches
        // 1.05 s, just past the end.
        _world.StepSeconds(ShowLength - 0.1f, Frame);
        Assert.False(tweens.IsTweening(_win._scoreTransform));
        _world.StepSeconds(0.15f, Frame);

        Assert.Equal([true], punchedWhenPaid);
        Assert.True(tweens.IsTweening(_win._scoreTransform));
        // At about 1.15 s the punch is under way and the scale is off one; 0.3 s later it must be
        // back exactly at one, or repeated punches would distort the text.
        _world.StepSeconds(0.1f, Frame);
        Assert.NotEqual(Vector3.One, _win._moneyTransform.LocalScale);
        _world.StepSeconds(0.3f, Frame);
        Assert.Equal(Vector3.One, _win._moneyTransform.LocalScale);
        Assert.Equal(Vector3.One, _win._scoreTransform.LocalScale);
    }

    /// <summary>
    /// The bonus must be drawn before the score, in the same order as the screen does, because both
    /// come from one stream. Nothing else may draw from the world's generator between the reseed
    /// and Enable. The check on Money catches a mismatch early.
    /// </summary>
    private (int Bonus, int Score) ShowWithKnownDraws()
    {
        _world.Random.Reseed(Seed);
        var expected = new GameRandom(Seed);
        var bonus = expected.Range(500, 1000);
        var score = expected.Range(500, 1000);
        _win.Enable();
        Assert.Equal(bonus, _win.Money);
        return (bonus, score);
    }

    /// <summary>
    /// Throws if the text holds anything but a whole number, so a blank text fails the test too.
    /// </summary>
    private static int Shown(Text text) => int.Parse(text.Value, CultureInfo.InvariantCulture);
}
