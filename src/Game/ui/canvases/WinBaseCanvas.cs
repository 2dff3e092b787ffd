#pragma warning disable CS0169
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.UI;

public sealed class WinBaseCanvas : BaseCanvas
{
    internal GameObject _nextLevelButton = null!;
    internal Text _score = null!;
    internal Text _bonusMoney = null!;
    internal Text _level = null!;
    internal RectTransform _scoreTransform = null!;
    internal RectTransform _moneyTransform = null!;
    internal Vector3 _punchScale = Vector3.One * 0.2f;
    private MoneyCounter _moneyCounter = null!;
    private int _money;

    public void Construct(MoneyCounter moneyCounter)
    {
        _moneyCounter = moneyCounter;
    }

    public void SetScore(float value)
    {
    }

    public void SetMoney(float value)
    {
    }

    public void OnScoreFill()
    {
    }

    public void OnMoneyFill()
    {
    }

    protected override void OnEnable()
    {
    }
}
