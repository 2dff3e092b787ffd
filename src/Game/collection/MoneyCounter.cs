#pragma warning disable CS0067
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Collection;

using ScrapSaucer.Game.AnalyticsEvents;

public sealed class MoneyCounter : Behaviour
{
    public event Action<int>? onValueChanged;

    public event Action<int>? onAddMoney;

    public event Action? onSpendMoney;

    public int CurrentValue { get; private set; }

    internal int _addMoney;
    internal PunchScale _punchScale = new();
    internal Text[] _tmpTexts = [];
    private Analytics _analytics = null!;

    public void Construct(Analytics analytics)
    {
        _analytics = analytics;
    }

    public void AddMoney()
    {
    }

    public void AddMoney(int money)
    {
    }

    public bool TrySpendMoney(int value) => default;

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
    }

    private void UpdateValue()
    {
    }
}
