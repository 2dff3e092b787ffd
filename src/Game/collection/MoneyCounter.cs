using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Events;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Collection;

using ScrapSaucer.Game.AnalyticsEvents;

/// <summary>
/// The coin balance: shown in every text field ("K" above 1000) and announced on each addition and spending. A spending
/// is saved at once (inside the purchase's batch, so coins and goods are one write); additions are saved at the end
/// of the frame, so a crash loses at most that frame's coins and a busy frame costs one write.
/// </summary>
public sealed class MoneyCounter : Behaviour
{
    public event Action<int>? onValueChanged { add => _onValueChangedListeners.Add(value); remove => _onValueChangedListeners.Remove(value); }

    [NotCloned]
    private readonly Listeners<int> _onValueChangedListeners = new();

    public event Action<int>? onAddMoney { add => _onAddMoneyListeners.Add(value); remove => _onAddMoneyListeners.Remove(value); }

    [NotCloned]
    private readonly Listeners<int> _onAddMoneyListeners = new();

    public event Action? onSpendMoney { add => _onSpendMoneyListeners.Add(value); remove => _onSpendMoneyListeners.Remove(value); }

    [NotCloned]
    private readonly Listeners _onSpendMoneyListeners = new();

    public int CurrentValue { get; private set; }

    internal int _addMoney;
    internal PunchScale _punchScale = new();
    internal Text[] _tmpTexts = [];
    private Analytics _analytics = null!;
    private bool _unsaved;

    public void Construct(Analytics analytics)
    {
        _analytics = analytics;
    }

    public void AddMoney() => Add(_addMoney);

    public void AddMoney(int money)
    {
        if (money <= 0)
        {
            return;
        }

        Add(money);
    }

    public bool TrySpendMoney(int value)
    {
        if (value <= 0)
        {
            return false;
        }

        var newValue = CurrentValue - value;
        if (newValue < 0)
        {
            return false;
        }

        CurrentValue = newValue;
        SaveBalance();
        _analytics?.SendSpendCurrency(value, newValue);
        UpdateValue();
        _onSpendMoneyListeners.Invoke();
        return true;
    }

    /// <summary>Writes the balance now when it changed since the last write; a purchase calls it inside its batch.</summary>
    public void SaveBalance()
    {
        _unsaved = false;
        Statistics.Money = CurrentValue;
    }

    protected override void OnEnable()
    {
        var saved = Statistics.Money;
        if (saved < 0)
        {
            World.Log.Warning($"Saved coin balance {saved} is negative; starting from 0.");
            saved = 0;
        }

        CurrentValue = saved;
        _unsaved = false;
        UpdateValue();
    }

    protected override void LateUpdate()
    {
        if (_unsaved)
        {
            SaveBalance();
        }
    }

    protected override void OnDisable() => SaveBalance();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveBalance();
        }
    }

    private void Add(int money)
    {
        // Saturate: a wrapped sum would turn a huge balance negative.
        CurrentValue = (int)Math.Clamp((long)CurrentValue + money, 0L, int.MaxValue);
        _unsaved = true;
        _onAddMoneyListeners.Invoke(money);
        if (_punchScale is not null && Component.IsAlive(_punchScale._transformTween))
        {
            _punchScale.PlayAnimation(null);
        }

        UpdateValue();
    }

    /// <summary>
    /// Writes <paramref name="amount"/> into the balance's text fields. The counter is their one writer: a display that
    /// rolls the number up towards the balance shows its figure through here.
    /// </summary>
    public void ShowAmount(int amount)
    {
        var text = CoinText.Format(amount);
        for (var i = 0; i < _tmpTexts.Length; i++)
        {
            if (_tmpTexts[i] is { } field && !ReferenceEquals(field.Value, text))
            {
                field.Value = text;
            }
        }
    }

    private void UpdateValue()
    {
        var value = CurrentValue;
        ShowAmount(value);
        _onValueChangedListeners.Invoke(value);
    }
}
