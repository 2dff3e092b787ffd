using FSM;
using ScrapSaucer.Engine.Navigation;

namespace ScrapSaucer.Game.Units;

/// <summary>Flies to its target part or breakable thing; a full stack, or nothing left in reach with a load, sends it to the trash.</summary>
public sealed class UFOUnitSearchingParts : UnitTravelState
{
    public UFOUnitSearchingParts(StateMachine stateMachine, NavMeshAgent? navMeshAgent = null, float moveSpeed = 0f, UnitWork? work = null)
        : base(stateMachine, navMeshAgent, moveSpeed, work)
    {
    }

    public override void LogicUpdate()
    {
        if (Work is null || Agent is null)
        {
            return;
        }

        if (!Work.CanTakeMore)
        {
            Machine.ChangeState<UFOUnitGoToTrash>();
            return;
        }

        if (!Work.KeepTarget())
        {
            if (Work.IsCarrying)
            {
                Machine.ChangeState<UFOUnitGoToTrash>();
            }
            else
            {
                Machine.ChangeState<UFOUnitIdle>();
            }

            return;
        }

        TravelTo(Work.TargetPosition);
    }

    public override void Exit() => Work?.DropTarget();
}
