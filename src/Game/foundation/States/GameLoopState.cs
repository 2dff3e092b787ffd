/*
 * Adds nothing to State; a separate type from GameState.GameLoopState, despite the name.
 */
using FSM;

namespace ScrapSaucer.Game.Foundation;

public sealed class GameLoopState : State
{
    public GameLoopState(StateMachine stateMachine)
        : base(stateMachine)
    {
    }
}
