using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Units;

/// <summary>Travels after the idle point; with work in reach it starts searching, with a load and nothing to take it unloads.</summary>
public sealed class UFOUnitIdle : UnitTravelState
{
    private readonly UFORotator _ufoRotator;
    private readonly Transform _unitTransform;
    private Transform _idlePoint;

    public UFOUnitIdle(StateMachine stateMachine, NavMeshAgent navMeshAgent, Transform idlePoint, Transform unitTransform, float moveSpeed, UFORotator ufoRotator, UnitWork? work = null)
        : base(stateMachine, navMeshAgent, moveSpeed, work)
    {
        _idlePoint = idlePoint;
        _unitTransform = unitTransform;
        _ufoRotator = ufoRotator;
    }

    /// <summary>The point to escort, known once the unit wakes under it.</summary>
    internal void SetIdlePoint(Transform idlePoint) => _idlePoint = idlePoint;

    public override void LogicUpdate()
    {
        if (Component.IsAlive(_idlePoint))
        {
            TravelTo(_idlePoint.Position);
        }

        if (Work is null || !Work.IsTimeToLook())
        {
            return;
        }

        if (Work.CanTakeMore && Work.FindTarget())
        {
            Machine.ChangeState<UFOUnitSearchingParts>();
        }
        else if (Work.IsCarrying)
        {
            Machine.ChangeState<UFOUnitGoToTrash>();
        }
    }
}
