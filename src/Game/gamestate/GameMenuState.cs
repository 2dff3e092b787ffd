/*
 * Registered by GameStarter; keeps State's empty hooks and never refuses a change.
 */
using FSM;

namespace ScrapSaucer.Game.GameState;

public sealed class GameMenuState : State
{
    public GameMenuState(StateMachine stateMachine)
        : base(stateMachine)
    {
    }
}
