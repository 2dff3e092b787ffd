using System.Numerics;
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;

namespace ScrapSaucer.Game.Units;

/// <summary>A unit state that travels by the agent at the unit's own speed and may consult the unit's choice of work.</summary>
public abstract class UnitTravelState : State
{
    // Planning a path is the dearest thing a unit does: a goal that has barely moved keeps the current path a while.
    private const float ReplanDistance = 1f;
    private const float ReplanSeconds = 0.25f;
    private const float MinimumGap = 0.1f;
    private const float SameGoal = 0.01f;

    private Vector3 _plannedTo;
    private float _plannedAt = float.NegativeInfinity;
    private bool _planned;

    private protected UnitTravelState(StateMachine stateMachine, NavMeshAgent? navMeshAgent, float moveSpeed, UnitWork? work)
        : base(stateMachine)
    {
        Agent = navMeshAgent;
        MoveSpeed = moveSpeed;
        Work = work;
    }

    private protected NavMeshAgent? Agent { get; }

    private protected float MoveSpeed { get; private set; }

    private protected UnitWork? Work { get; }

    /// <summary>The unit's own speed, drawn when it wakes; the state may be made before that.</summary>
    internal void SetMoveSpeed(float moveSpeed) => MoveSpeed = moveSpeed;

    public override void Enter()
    {
        if (Agent is not null)
        {
            Agent.Speed = MoveSpeed;
        }

        // A state entered again plans afresh: the agent's path belongs to whichever state ran last.
        _plannedAt = float.NegativeInfinity;
        _planned = false;
    }

    /// <summary>Heads for <paramref name="destination"/>, planning again only when it has moved or the plan has aged.</summary>
    private protected void TravelTo(Vector3 destination)
    {
        if (Agent is null)
        {
            return;
        }

        var now = Agent.World.Time.Time;
        var age = now - _plannedAt;
        var moved = Vector3.DistanceSquared(destination, _plannedTo);
        // The same goal keeps a plan that was made (planning again would find the same path); a goal that creeps
        // keeps it a little; any change, or a retry of a plan that failed, waits a tenth of a second.
        if ((moved < SameGoal && (_planned || age < ReplanSeconds * 2f))
            || (Agent.HasPath && moved < ReplanDistance * ReplanDistance && age < ReplanSeconds)
            || age < MinimumGap)
        {
            return;
        }

        _plannedTo = destination;
        _plannedAt = now;
        _planned = Agent.SetDestination(destination);
    }
}
