using System.Globalization;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI.Canvases;

public sealed class WinBaseCanvasTests
{
    private const float Frame = 0.02f;
    private const float ShowLength = 1f;
    private const int Seed = 11;
    private const int StartCoins = 100;

    private readonly World _world = new(8);
    private readonly MoneyCounter _money;
    private readonly WinBaseCanvas _win;
    private readonly UIAnimationSequence _sequence;

    public WinBaseCanvasTests()
    {
        Statistics.Money = StartCoins;
        _money = new GameObject("money").AddComponent<MoneyCounter>();
        var go = new GameObject("win", isUi: true);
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
        if (savedLevel is { } level)
        {
            Statistics.CurrentLevelNumber = level;
        }

        var (bonus, score) = ShowWithKnownDraws();

        Assert.Equal(levelText, _win._level.Value);
        Assert.Equal("0", _win._score.Value);
        Steps(ShowLength / 2);
        Assert.InRange(Shown(_win._score), score / 3, score - 1);
        Assert.InRange(Shown(_win._bonusMoney), bonus / 3, bonus - 1);
        Assert.Equal(StartCoins, _money.CurrentValue);

        Steps(ShowLength / 2 + 0.05f);

        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), _win._score.Value);
        Assert.Equal(bonus.ToString(CultureInfo.InvariantCulture), _win._bonusMoney.Value);
        Assert.Equal(StartCoins + bonus, _money.CurrentValue);
        Steps(1f);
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
            Steps(ShowLength + 0.05f);
            _win.Disable();
            Steps(ShowLength + 0.05f);
        }

        Assert.Equal(2, paid.Count);
        Assert.All(paid, bonus => Assert.InRange(bonus, 500, 999));
        Assert.Equal(StartCoins + paid[0] + paid[1], _money.CurrentValue);
    }

    [Fact]
    public void AShowWithoutLengthCountsAndPaysAtOnce()
    {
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
        Steps(ShowLength / 2);

        _win.GameObject.SetActive(false);
        Steps(ShowLength);

        Assert.Equal(StartCoins, _money.CurrentValue);
    }

    [Fact]
    public void EachNumberIsPunchedWhenItsCountEndsAndTheMoneyPunchStartsBeforeThePayment()
    {
        var tweens = TweenSystem.Of(_world);
        var punchedWhenPaid = new List<bool>();
        _money.onAddMoney += _ => punchedWhenPaid.Add(tweens.IsTweening(_win._moneyTransform));

        _win.Enable();
        Steps(ShowLength - 0.1f);
        Assert.False(tweens.IsTweening(_win._scoreTransform));
        Steps(0.15f);

        Assert.Equal([true], punchedWhenPaid);
        Assert.True(tweens.IsTweening(_win._scoreTransform));
        Steps(0.1f);
        Assert.NotEqual(Vector3.One, _win._moneyTransform.LocalScale);
        Steps(0.3f);
        Assert.Equal(Vector3.One, _win._moneyTransform.LocalScale);
        Assert.Equal(Vector3.One, _win._scoreTransform.LocalScale);
    }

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

    private static int Shown(Text text) => int.Parse(text.Value, CultureInfo.InvariantCulture);

    private void Steps(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            _world.Step(Frame);
        }
    }
}
