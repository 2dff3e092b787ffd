using FSM;
using ScrapSaucer.Engine.Navigation;

namespace ScrapSaucer.Game.Units;

/// <summary>Flies to its target part or breakable thing; a full stack, or nothing left in reach with a load, sends it to the trash.</summary>
public sealed class UFOUnitSearchingParts : State
{
    private readonly NavMeshAgent? _navMeshAgent;
    private readonly float _moveSpeed;
    private readonly UnitWork? _work;

    public UFOUnitSearchingParts(StateMachine stateMachine, NavMeshAgent? navMeshAgent = null, float moveSpeed = 0f, UnitWork? work = null)
        : base(stateMachine)
    {
        _navMeshAgent = navMeshAgent;
        _moveSpeed = moveSpeed;
        _work = work;
    }

    public override void Enter()
    {
        if (_navMeshAgent is not null)
        {
            _navMeshAgent.Speed = _moveSpeed;
        }
    }

    public override void LogicUpdate()
    {
        if (_work is null || _navMeshAgent is null)
        {
            return;
        }

        if (!_work.CanTakeMore)
        {
            _work.DropTarget();
            Machine.ChangeState<UFOUnitGoToTrash>();
            return;
        }

        if (!_work.KeepTarget())
        {
            if (_work.IsCarrying)
            {
                Machine.ChangeState<UFOUnitGoToTrash>();
            }
            else
            {
                Machine.ChangeState<UFOUnitIdle>();
            }

            return;
        }

        _navMeshAgent.SetDestination(_work.TargetPosition);
    }

    public override void Exit() => _work?.DropTarget();
}
