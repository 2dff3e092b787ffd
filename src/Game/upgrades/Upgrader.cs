#pragma warning disable CS0067
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Upgrades;

using ScrapSaucer.Game.AnalyticsEvents;

public abstract class Upgrader<T> : Behaviour
    where T : Upgrade
{
    public event Action<T>? onUpgrade;

    public int CurrentUpgradeIndex { get; private set; }

    internal T[] _upgrades = [];
    private protected MoneyCounter _moneyCounter = null!;
    private Analytics _analytics = null!;

    public bool HaveUpgrades => default;

    public int UpgradesCount => default;

    public int CurrentUpgradeCost => default;

    public void Construct(MoneyCounter moneyCounter, Analytics analytics)
    {
        _moneyCounter = moneyCounter;
        _analytics = analytics;
    }

    public void TryUpgrade()
    {
    }

    protected abstract void UpdateUI();

    protected abstract void SetUpgrade(T upgrade);

    protected abstract void SetFullUpgrade();

    protected override void Awake()
    {
    }

    private void SetNextUpgrade()
    {
    }
}
