/*
 * Adds nothing to State; a separate type from GameState.GameMenuState, despite the name.
 */
using FSM;

namespace ScrapSaucer.Game.Foundation;

public sealed class GameMenuState : State
{
    public GameMenuState(StateMachine stateMachine)
        : base(stateMachine)
    {
    }
}
