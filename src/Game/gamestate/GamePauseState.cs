/*
 * Registered by GameStarter; entering it runs no code of its own.
 */
using FSM;

namespace ScrapSaucer.Game.GameState;

public sealed class GamePauseState : State
{
    public GamePauseState(StateMachine stateMachine)
        : base(stateMachine)
    {
    }
}
