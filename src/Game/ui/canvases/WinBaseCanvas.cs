using System.Globalization;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// The level-end screen: shows the level, counts a fresh score and coin bonus up over its show animation and pays
/// the bonus when its count ends.
/// </summary>
public sealed class WinBaseCanvas : BaseCanvas
{
    private const string LevelFormat = "Lv - {0}";
    private const int MinDraw = 500;
    private const int MaxDrawExclusive = 1000;
    private const float PunchDuration = 0.25f;
    private const int PunchVibrato = 10;
    private const float PunchElasticity = 1f;
    private const int NothingShown = int.MinValue;

    internal GameObject _nextLevelButton = null!;
    internal Text _score = null!;
    internal Text _bonusMoney = null!;
    internal Text _level = null!;
    internal RectTransform _scoreTransform = null!;
    internal RectTransform _moneyTransform = null!;
    internal Vector3 _punchScale = Vector3.One * 0.2f;
    private MoneyCounter _moneyCounter = null!;
    private int _money;
    private int _shownScore = NothingShown;
    private int _shownMoney = NothingShown;

    private Action<float>? _setScore;
    private Action<float>? _setMoney;
    private Action? _onScoreFill;
    private Action? _onMoneyFill;

    internal int Money => _money;

    public void Construct(MoneyCounter moneyCounter)
    {
        _moneyCounter = moneyCounter;
    }

    public void SetScore(float value) => SetCount(_score, (int)value, ref _shownScore);

    public void SetMoney(float value) => SetCount(_bonusMoney, (int)value, ref _shownMoney);

    public void OnScoreFill() => Punch(_scoreTransform);

    public void OnMoneyFill()
    {
        Punch(_moneyTransform);
        _moneyCounter.AddMoney(_money);
    }

    protected override void OnEnable()
    {
        _shownScore = NothingShown;
        _shownMoney = NothingShown;
        _level.Value = string.Format(CultureInfo.InvariantCulture, LevelFormat, Statistics.CurrentLevelNumber);
        _money = World.Random.Range(MinDraw, MaxDrawExclusive);
        var score = World.Random.Range(MinDraw, MaxDrawExclusive);
        var duration = ShowAnimationDuration;
        StartRoutine(Helpers.LerpValue(0f, score, duration, _setScore ??= SetScore, _onScoreFill ??= OnScoreFill));
        StartRoutine(Helpers.LerpValue(0f, _money, duration, _setMoney ??= SetMoney, _onMoneyFill ??= OnMoneyFill));
    }

    private static void SetCount(Text text, int value, ref int shown)
    {
        // Frames of a count often repeat the previous number; only a new one is formatted.
        if (value == shown)
        {
            return;
        }

        shown = value;
        text.Value = (uint)value < CountTexts.Length
            ? CountTexts[value] ??= value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
    }

    // The counts run below 1000: each number's text is made once, so counting up allocates nothing after the first time.
    private static readonly string?[] CountTexts = new string?[MaxDrawExclusive];

    private void Punch(RectTransform target) => target.PunchScale(_punchScale, PunchDuration, PunchVibrato, PunchElasticity);
}
