using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Units;

/// <summary>Flies to the trash collector and stays until every carried part has been taken off, then goes back to idle.</summary>
public sealed class UFOUnitGoToTrash : State
{
    private readonly Trash? _trash;
    private readonly NavMeshAgent? _navMeshAgent;
    private readonly float _moveSpeed;
    private readonly UnitWork? _work;

    public UFOUnitGoToTrash(StateMachine stateMachine, Trash? trash, NavMeshAgent? navMeshAgent = null, float moveSpeed = 0f, UnitWork? work = null)
        : base(stateMachine)
    {
        _trash = trash;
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
        if (_work is null || _navMeshAgent is null || !Component.IsAlive(_trash))
        {
            return;
        }

        if (_work.IsEmpty)
        {
            Machine.ChangeState<UFOUnitIdle>();
            return;
        }

        _navMeshAgent.SetDestination(_trash!.Transform.Position);
    }
}
