using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Units;

/// <summary>
/// One unit's choice of work: the nearest loose part, or else open breakable thing, within the squad's reach of the
/// player that no other unit has taken on; a target that does not come closer for a while is given up.
/// </summary>
public sealed class UnitWork
{
    private const float LookInterval = 0.25f;
    private const float GiveUpSeconds = 5f;
    private const float ReachSlack = 1.25f;

    private readonly UnitSquad _squad;
    private readonly float _lookOffset;
    private UFOUnit? _unit;
    private Component? _target;
    private Component? _givenUp;
    private float _targetSince;
    private float _bestDistance;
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

        var here = _unit.Transform.Position;
        Component? best = null;
        var bestDistance = float.MaxValue;
        var parts = _squad.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (IsOpen(part) && part != _givenUp && InReach(part, 1f) && !_squad.IsTaken(part, this))
            {
                Closer(part, here, ref best, ref bestDistance);
            }
        }

        if (best is null)
        {
            var breakables = _squad.Breakables;
            for (var i = 0; i < breakables.Count; i++)
            {
                var breakable = breakables[i];
                if (IsOpen(breakable) && breakable != _givenUp && InReach(breakable, 1f) && !_squad.IsTaken(breakable, this))
                {
                    Closer(breakable, here, ref best, ref bestDistance);
                }
            }
        }

        if (best is null)
        {
            return false;
        }

        _target = best;
        _targetSince = _unit.World.Time.Time;
        _bestDistance = bestDistance;
        return true;
    }

    /// <summary>Keeps the target while it is still open, in reach and coming closer; otherwise looks for another.</summary>
    public bool KeepTarget()
    {
        if (_unit is null)
        {
            return false;
        }

        if (_target is null || !IsOpen(_target) || !InReach(_target, ReachSlack))
        {
            return FindTarget();
        }

        var now = _unit.World.Time.Time;
        var distance = FlatDistance(_target.Transform.Position, _unit.Transform.Position);
        if (distance < _bestDistance - 0.25f)
        {
            _bestDistance = distance;
            _targetSince = now;
        }
        else if (now - _targetSince > GiveUpSeconds)
        {
            _givenUp = _target;
            return FindTarget();
        }

        return true;
    }

    private bool InReach(Component target, float slack)
    {
        var reach = _squad.Reach * slack;
        return FlatDistance(target.Transform.Position, _squad.PlayerPosition) <= reach;
    }

    private static bool IsOpen(Component target) => target switch
    {
        Part part => Component.IsAlive(part) && part.GameObject.ActiveInHierarchy && part.CanMagnet,
        DestructableObject breakable => Component.IsAlive(breakable) && breakable.GameObject.ActiveInHierarchy && !breakable.IsBroken && !IsLocked(breakable),
        _ => false,
    };

    private static bool IsLocked(DestructableObject breakable) =>
        breakable is Building { _lockUI: { } sign } && sign.GameObject.ActiveSelf;

    private static void Closer(Component candidate, Vector3 here, ref Component? best, ref float bestDistance)
    {
        var distance = FlatDistance(candidate.Transform.Position, here);
        if (distance < bestDistance)
        {
            best = candidate;
            bestDistance = distance;
        }
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
