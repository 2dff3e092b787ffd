using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Events;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Save;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>
/// One stat's levels: how many are bought (saved under the value record's type name), the price of the next one,
/// and the purchase. The on-screen row is drawn through the three hooks.
/// </summary>
public abstract class Upgrader<T> : Behaviour
    where T : Upgrade
{
    // "SpeedUpgrade" reports as "Speed"; computed once per stat.
    private static readonly string UpgradeName = typeof(T).Name.Replace("Upgrade", string.Empty, StringComparison.Ordinal);

    // The log line of each level, made before play so a purchase makes no string.
    private static string[] s_logLines = [];

    public event Action<T>? onUpgrade { add => _onUpgradeListeners.Add(value); remove => _onUpgradeListeners.Remove(value); }

    [NotCloned]
    internal readonly Listeners<T> _onUpgradeListeners = new();

    public int CurrentUpgradeIndex { get; private set; }

    internal T[] _upgrades = [];
    private protected MoneyCounter _moneyCounter = null!;
    private Analytics _analytics = null!;

    public bool HaveUpgrades => CurrentUpgradeIndex < UpgradesCount;

    public int UpgradesCount => _upgrades.Length;

    /// <summary>The next level's price; 0 once every level is bought.</summary>
    public int CurrentUpgradeCost => HaveUpgrades ? _upgrades[CurrentUpgradeIndex].GetCost() : 0;

    public void Construct(MoneyCounter moneyCounter, Analytics analytics)
    {
        _moneyCounter = moneyCounter;
        _analytics = analytics;
    }

    public void TryUpgrade()
    {
        if (CurrentUpgradeIndex >= UpgradesCount)
        {
            return;
        }

        var bought = _upgrades[CurrentUpgradeIndex];
        // Coins, the stat the saucer saves and the new level reach the disk as one write.
        using (Statistics.Batch())
        {
            if (!_moneyCounter.TrySpendMoney(bought.GetCost()))
            {
                return;
            }

            Haptics.Play(HapticPreset.Success);
            // Subscribers still see the old count here; the new level is CurrentUpgradeIndex + 1.
            _onUpgradeListeners.Invoke(bought);
            SetNextUpgrade();
        }

        RunFigures.UpgradeBought();
        _analytics.SendOnUpgrade(UpgradeName, CurrentUpgradeIndex, LogLine(CurrentUpgradeIndex));
        ShowCurrent();
        OnPurchased();
    }

    /// <summary>Sets the charged price of every level from its authored price, and shows the next one.</summary>
    public void SetPrices(Levels.LevelScaling scaling)
    {
        for (var i = 0; i < _upgrades.Length; i++)
        {
            _upgrades[i]._currentCost = scaling.Price(_upgrades[i]._upgradeCost);
        }

        LogLine(UpgradesCount);

        ShowCurrent();
    }

    protected abstract void UpdateUI();

    protected abstract void SetUpgrade(T upgrade);

    protected abstract void SetFullUpgrade();

    /// <summary>After a purchase is complete and the next level is on offer.</summary>
    protected virtual void OnPurchased()
    {
    }

    protected override void Awake()
    {
        var saved = Statistics.GetUpgradeIndex<T>();
        if (saved < 0)
        {
            World.Log.Warning($"Saved upgrade level {saved} under '{typeof(T).Name}' is negative; starting from level 0.");
            saved = 0;
        }

        CurrentUpgradeIndex = saved;
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        if (CurrentUpgradeIndex < UpgradesCount)
        {
            SetUpgrade(_upgrades[CurrentUpgradeIndex]);
            UpdateUI();
        }
        else
        {
            SetFullUpgrade();
        }
    }

    private static string LogLine(int level)
    {
        // One read of the shared array: worlds on other threads may replace it meanwhile.
        var lines = s_logLines;
        if (level >= lines.Length)
        {
            var grown = new string[level + 1];
            for (var i = 0; i < grown.Length; i++)
            {
                grown[i] = i < lines.Length ? lines[i] : Analytics.UpgradeLogLine(UpgradeName, i);
            }

            s_logLines = lines = grown;
        }

        return lines[level];
    }

    private void SetNextUpgrade()
    {
        CurrentUpgradeIndex += 1;
        Statistics.SaveUpgradeIndex<T>(CurrentUpgradeIndex);
    }
}
