namespace FSM;

/// <summary>States looked up by type in the order they were added; the first match wins.</summary>
public sealed class StateMachine
{
    private readonly List<State> _states = new();

    public State CurrentState { get; private set; } = null!;

    public void AddState(State state) => _states.Add(state);

    /// <summary>Makes the first added T current without leaving the previous state. Without a T it does nothing.</summary>
    public void Initialize<T>() where T : State
    {
        var state = Find<T>();
        if (state is null)
        {
            return;
        }

        CurrentState = state;
        state.Enter();
    }

    /// <summary>Moves to the first added T unless the current state refuses or already is a T. Without a T it does nothing.</summary>
    public void ChangeState<T>() where T : State
    {
        if (CurrentState.IsStatePlay() || CurrentState is T)
        {
            return;
        }

        var next = Find<T>();
        if (next is null)
        {
            return;
        }

        CurrentState.Exit();
        CurrentState = next;
        next.Enter();
    }

    private T? Find<T>() where T : State
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i] is T match)
            {
                return match;
            }
        }

        return null;
    }
}
