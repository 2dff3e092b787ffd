/*
 * Adds nothing to State; a separate type from GameState.GameWinState, despite the name.
 */
using FSM;

namespace ScrapSaucer.Game.Foundation;

public sealed class GameWinState : State
{
    public GameWinState(StateMachine stateMachine)
        : base(stateMachine)
    {
    }
}
