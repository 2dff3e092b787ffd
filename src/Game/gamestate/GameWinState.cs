/*
 * Registered by GameStarter; inherits every hook from State unchanged.
 */
using FSM;

namespace ScrapSaucer.Game.GameState;

public sealed class GameWinState : State
{
    public GameWinState(StateMachine stateMachine)
        : base(stateMachine)
    {
    }
}
