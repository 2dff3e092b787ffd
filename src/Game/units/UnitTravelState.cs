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

        _plannedAt = float.NegativeInfinity;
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
        // The same goal keeps its plan (planning again would find the same path or the same dead end); a goal that
        // creeps keeps it a little; any change waits a tenth of a second.
        if (moved < SameGoal
            || (Agent.HasPath && moved < ReplanDistance * ReplanDistance && age < ReplanSeconds)
            || age < MinimumGap)
        {
            return;
        }

        _plannedTo = destination;
        _plannedAt = now;
        Agent.SetDestination(destination);
    }
}
