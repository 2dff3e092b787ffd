using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Units;

/// <summary>Flies to the trash collector and stays until every carried part has been taken off, then goes back to idle.</summary>
public sealed class UFOUnitGoToTrash : UnitTravelState
{
    private readonly Trash? _trash;

    public UFOUnitGoToTrash(StateMachine stateMachine, Trash? trash, NavMeshAgent? navMeshAgent = null, float moveSpeed = 0f, UnitWork? work = null)
        : base(stateMachine, navMeshAgent, moveSpeed, work)
    {
        _trash = trash;
    }

    public override void LogicUpdate()
    {
        if (Work is null || Agent is null || !Component.IsAlive(_trash))
        {
            return;
        }

        if (Work.IsEmpty)
        {
            Machine.ChangeState<UFOUnitIdle>();
            return;
        }

        TravelTo(_trash!.Transform.Position);
    }
}
