namespace FSM;

/// <summary>A state of a <see cref="StateMachine"/>; the machine's owner drives its per-frame operations.</summary>
public abstract class State
{
    public readonly StateMachine Machine;

    protected State(StateMachine stateMachine) => Machine = stateMachine;

    public virtual bool IsStatePlay() => false;

    public virtual void Enter() { }

    public virtual void Exit() { }

    public virtual void LogicUpdate() { }

    public virtual void PhysicsUpdate() { }
}
