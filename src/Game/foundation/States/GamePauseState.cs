/*
 * Adds nothing to State; a separate type from GameState.GamePauseState, despite the name.
 */
using FSM;

namespace ScrapSaucer.Game.Foundation;

public sealed class GamePauseState : State
{
    public GamePauseState(StateMachine stateMachine)
        : base(stateMachine)
    {
    }
}
