using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Units;

/// <summary>
/// The level's helper saucers: as many as the units upgrade is worth, placed when the level starts and one more at
/// once after each purchase. It keeps the lists of loose parts and breakable things the units choose from.
/// </summary>
public sealed class UnitSquad : Behaviour
{
    internal AllUpgrades? _allUpgrades;
    internal Transform? _player;
    internal float _reach = 20f;
    internal float _refreshInterval = 1f;

    /// <summary>Builds unit number i with its idle point under the squad (the scene's unit template).</summary>
    internal Func<UnitSquad, int, UFOUnit>? _makeUnit;

    /// <summary>Builds unit number i switched off under a holder that is never active, to be placed when it is due.</summary>
    internal Func<UnitSquad, int, Transform, UFOUnit>? _prebuildUnit;

    /// <summary>Moves a prebuilt unit number i under the squad, where <see cref="_makeUnit"/> would have made it, and starts it.</summary>
    internal Action<UnitSquad, int, UFOUnit>? _placeUnit;

    // Units every level of the upgrade may still add, built with the level so a purchase builds nothing.
    [NotCloned]
    private readonly Queue<UFOUnit> _reserve = new(16);

    private readonly List<Part> _parts = new(256);
    private readonly List<DestructableObject> _breakables = new(256);
    private readonly List<UnitWork> _workers = new(16);
    private readonly List<UFOUnit> _units = new(16);
    private Action<UnitsUpgrade>? _onUnitsBought;
    private float _nextRefresh;

    public IReadOnlyList<UFOUnit> Units => _units;

    internal int ReserveCount => _reserve.Count;

    public float Reach => _reach;

    public Vector3 PlayerPosition => Component.IsAlive(_player) ? _player!.Position : Transform.Position;

    internal List<Part> Parts => _parts;

    internal List<DestructableObject> Breakables => _breakables;

    public void Construct(AllUpgrades allUpgrades)
    {
        _allUpgrades = allUpgrades;
    }

    /// <summary>Adds units until there are <paramref name="count"/>; never takes any away.</summary>
    public void SpawnUpTo(int count)
    {
        if (_makeUnit is null)
        {
            RunFigures.UnitsAtWork(0);
            return;
        }

        RefreshTargets();
        while (_units.Count < count)
        {
            _units.Add(_reserve.Count > 0 && _placeUnit is not null ? Place(_reserve.Dequeue()) : _makeUnit(this, _units.Count));
        }

        RunFigures.UnitsAtWork(_units.Count);
    }

    internal void Register(UnitWork work) => _workers.Add(work);

    internal void Unregister(UnitWork work) => _workers.Remove(work);

    internal bool IsTaken(Component target, UnitWork asking)
    {
        for (var i = 0; i < _workers.Count; i++)
        {
            if (_workers[i] != asking && _workers[i].Target == target)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable()
    {
        if (_allUpgrades?.UnitsUpgrader is { } units)
        {
            units.onUpgrade += _onUnitsBought ??= OnUnitsBought;
        }
    }

    protected override void OnDisable()
    {
        if (_allUpgrades?.UnitsUpgrader is { } units)
        {
            units.onUpgrade -= _onUnitsBought;
        }
    }

    protected override void Start()
    {
        var bought = _allUpgrades?.UnitsUpgrader?.BoughtUnits ?? 0;
        SpawnUpTo(bought);
        BuildReserve(bought);
    }

    protected override void Update()
    {
        if (_units.Count == 0 || Time.Time < _nextRefresh)
        {
            return;
        }

        RefreshTargets();
    }

    private void RefreshTargets()
    {
        _nextRefresh = Time.Time + _refreshInterval;
        World.FindObjectsOfType(_parts);
        World.FindObjectsOfType(_breakables);
    }

    private void OnUnitsBought(UnitsUpgrade bought) => SpawnUpTo(bought.Value);

    private void BuildReserve(int bought)
    {
        if (_prebuildUnit is null || _allUpgrades?.UnitsUpgrader is not { } upgrader)
        {
            return;
        }

        var most = bought;
        for (var i = 0; i < upgrader._upgrades.Length; i++)
        {
            most = Math.Max(most, upgrader._upgrades[i].Value);
        }

        // The units the saved game already has are made by then; only those a purchase may add wait here.
        if (most <= bought)
        {
            return;
        }

        // Each placed unit's idle point joins the squad: room for them all, so a purchase does not grow its child list.
        Transform.EnsureChildCapacity(Transform.ChildCount + most - bought);
        var holder = new GameObject(GameObject.Scene, "Unit Reserve");
        holder.SetActive(false);
        for (var i = bought; i < most; i++)
        {
            _reserve.Enqueue(_prebuildUnit(this, i, holder.Transform));
        }
    }

    private UFOUnit Place(UFOUnit unit)
    {
        _placeUnit!(this, _units.Count, unit);
        return unit;
    }
}
