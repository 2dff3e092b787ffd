using FSM;
using ScrapSaucer.Engine.Navigation;

namespace ScrapSaucer.Game.Units;

/// <summary>A unit state that travels by the agent at the unit's own speed and may consult the unit's choice of work.</summary>
public abstract class UnitTravelState : State
{
    private protected UnitTravelState(StateMachine stateMachine, NavMeshAgent? navMeshAgent, float moveSpeed, UnitWork? work)
        : base(stateMachine)
    {
        Agent = navMeshAgent;
        MoveSpeed = moveSpeed;
        Work = work;
    }

    private protected NavMeshAgent? Agent { get; }

    private protected float MoveSpeed { get; }

    private protected UnitWork? Work { get; }

    public override void Enter()
    {
        if (Agent is not null)
        {
            Agent.Speed = MoveSpeed;
        }
    }
}
