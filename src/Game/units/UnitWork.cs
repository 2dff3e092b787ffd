using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Units;

/// <summary>
/// One unit's choice of work, by the chooser the bot uses too: the nearest loose part, or else open breakable thing,
/// within the squad's reach of the player that no other unit has taken on; a target that does not come closer for a
/// while is given up.
/// </summary>
public sealed class UnitWork : ITargetFilter
{
    private const float LookInterval = 0.25f;
    private const float GiveUpSeconds = 5f;
    private const float ReachSlack = 1.25f;

    private readonly UnitSquad _squad;
    private readonly float _lookOffset;
    private UFOUnit? _unit;
    private Component? _target;
    private Component? _givenUp;
    private TargetProgress _progress;
    private float _nextLook;

    public UnitWork(UnitSquad squad, int index)
    {
        _squad = squad;
        // Units look on different frames, so a squad's searches spread out.
        _lookOffset = index * 0.07f % LookInterval;
    }

    public Component? Target => _target;

    public bool CanTakeMore => _unit is not null && _unit.Magnet.CanStack;

    public bool IsCarrying => _unit is not null && _unit.Magnet.IsHaveElements;

    public bool IsEmpty => _unit is null || (!_unit.Magnet.IsHaveElements && _unit.Magnet.IsEmpty);

    public Vector3 TargetPosition => _target is null ? Vector3.Zero : _target.Transform.Position;

    internal void Attach(UFOUnit unit)
    {
        _unit = unit;
        _nextLook = unit.World.Time.Time + _lookOffset;
        _squad.Register(this);
    }

    internal void Detach()
    {
        _target = null;
        _squad.Unregister(this);
        _unit = null;
    }

    public bool IsTimeToLook()
    {
        if (_unit is null)
        {
            return false;
        }

        var now = _unit.World.Time.Time;
        if (now < _nextLook)
        {
            return false;
        }

        _nextLook = now + LookInterval;
        return true;
    }

    public void DropTarget() => _target = null;

    /// <summary>Picks the nearest free target; false when nothing is in reach.</summary>
    public bool FindTarget()
    {
        _target = null;
        if (_unit is null)
        {
            return false;
        }

        var best = TargetChooser.Nearest(_unit.Transform.Position, _squad.Parts, _squad.Breakables, this, out var bestDistance);
        if (best is null)
        {
            return false;
        }

        _target = best;
        _progress.Restart(bestDistance, _unit.World.Time.Time);
        return true;
    }

    /// <summary>Keeps the target while it is still open, in reach and coming closer; otherwise looks for another.</summary>
    public bool KeepTarget()
    {
        if (_unit is null)
        {
            return false;
        }

        if (_target is null || !TargetChooser.IsOpen(_target) || !InReach(_target, ReachSlack))
        {
            return FindTarget();
        }

        var distance = TargetChooser.FlatDistance(_target.Transform.Position, _unit.Transform.Position);
        if (_progress.HasStalled(distance, _unit.World.Time.Time, GiveUpSeconds))
        {
            _givenUp = _target;
            return FindTarget();
        }

        return true;
    }

    bool ITargetFilter.Allows(Component target) => target != _givenUp && InReach(target, 1f) && !_squad.IsTaken(target, this);

    private bool InReach(Component target, float slack)
    {
        var reach = _squad.Reach * slack;
        return TargetChooser.FlatDistance(target.Transform.Position, _squad.PlayerPosition) <= reach;
    }
}
