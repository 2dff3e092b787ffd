using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Levels;

/// <summary>
/// Keeps every lock within the player's reach: when a day begins its locks ask for no more strength than the coins
/// in hand and the pay of the day's open objects can buy, and when only locked buildings are left and the strength
/// they need is out of reach, their locks come down to what the coins buy.
/// </summary>
public sealed class DayLocks : Behaviour
{
    internal LevelScaling _scaling = null!;
    internal int _partCoins;
    private readonly List<Building> _buildings = new(64);
    private readonly List<DestructableObject> _breakables = new(128);
    private StrengthUpgrader _strengthUpgrader = null!;
    private MoneyCounter _moneyCounter = null!;

    public void Construct(StrengthUpgrader strengthUpgrader, MoneyCounter moneyCounter)
    {
        _strengthUpgrader = strengthUpgrader;
        _moneyCounter = moneyCounter;
    }

    /// <summary>Called before the day's objects are enabled, so each building reads its fitted lock when it wakes.</summary>
    public void Fit(Day day)
    {
        var owned = _strengthUpgrader.CurrentUpgradeIndex;
        day.GameObject.GetComponentsInChildren(_breakables, includeInactive: true);
        long openParts = 0;
        for (var i = 0; i < _breakables.Count; i++)
        {
            var breakable = _breakables[i];
            if (breakable is not Building building || building._lockUI is null || building._activeStrength <= owned)
            {
                openParts += PartsOf(breakable);
            }
        }

        var cap = _scaling.AffordableStrength(owned, _moneyCounter.CurrentValue + openParts * _partCoins);
        for (var i = 0; i < _breakables.Count; i++)
        {
            if (_breakables[i] is Building { _lockUI: not null } building && building._activeStrength > cap)
            {
                building._activeStrength = cap;
            }
        }
    }

    /// <summary>
    /// Lowers the locks of the buildings still standing in the days in play to what the coins in hand buy, and returns
    /// the strength the lowest of them now asks for (0 when none is locked).
    /// </summary>
    public int BringWithinReach()
    {
        var owned = _strengthUpgrader.CurrentUpgradeIndex;
        var cap = _scaling.AffordableStrength(owned, _moneyCounter.CurrentValue);
        World.FindObjectsOfType(_buildings);
        var needed = 0;
        for (var i = 0; i < _buildings.Count; i++)
        {
            var building = _buildings[i];
            if (building.IsBroken || !building.IsLocked)
            {
                continue;
            }

            if (building._activeStrength > cap)
            {
                building.LowerLock(cap);
            }

            if (building._activeStrength > owned && (needed == 0 || building._activeStrength < needed))
            {
                needed = building._activeStrength;
            }
        }

        return needed;
    }

    internal static int PartsOf(DestructableObject breakable) =>
        breakable._partsParent is { } heap ? heap.Transform.ChildCount : 0;
}
