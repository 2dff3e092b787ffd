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

    private readonly List<Part> _parts = new(256);
    private readonly List<DestructableObject> _breakables = new(256);
    private readonly List<UnitWork> _workers = new(16);
    private readonly List<UFOUnit> _units = new(16);
    private Action<UnitsUpgrade>? _onUnitsBought;
    private float _nextRefresh;

    public IReadOnlyList<UFOUnit> Units => _units;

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
            _units.Add(_makeUnit(this, _units.Count));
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

    protected override void Start() => SpawnUpTo(_allUpgrades?.UnitsUpgrader?.BoughtUnits ?? 0);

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
}
