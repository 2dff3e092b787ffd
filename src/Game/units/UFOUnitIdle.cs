using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Units;

/// <summary>Travels after the idle point; with work in reach it starts searching, with a load and nothing to take it unloads.</summary>
public sealed class UFOUnitIdle : State
{
    private readonly UFORotator _ufoRotator;
    private readonly Transform _unitTransform;
    private readonly Transform _idlePoint;
    private readonly NavMeshAgent _navMeshAgent;
    private readonly float _moveSpeed;
    private readonly UnitWork? _work;

    public UFOUnitIdle(StateMachine stateMachine, NavMeshAgent navMeshAgent, Transform idlePoint, Transform unitTransform, float moveSpeed, UFORotator ufoRotator, UnitWork? work = null)
        : base(stateMachine)
    {
        _navMeshAgent = navMeshAgent;
        _idlePoint = idlePoint;
        _unitTransform = unitTransform;
        _moveSpeed = moveSpeed;
        _ufoRotator = ufoRotator;
        _work = work;
    }

    public override void Enter() => _navMeshAgent.Speed = _moveSpeed;

    public override void LogicUpdate()
    {
        if (Component.IsAlive(_idlePoint))
        {
            _navMeshAgent.SetDestination(_idlePoint.Position);
        }

        if (_work is null || !_work.IsTimeToLook())
        {
            return;
        }

        if (_work.CanTakeMore && _work.FindTarget())
        {
            Machine.ChangeState<UFOUnitSearchingParts>();
        }
        else if (_work.IsCarrying)
        {
            Machine.ChangeState<UFOUnitGoToTrash>();
        }
    }
}
