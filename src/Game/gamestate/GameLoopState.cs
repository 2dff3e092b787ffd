/*
 * The state GameStarter makes current at start; its updates are empty.
 */
using FSM;

namespace ScrapSaucer.Game.GameState;

public sealed class GameLoopState : State
{
    public GameLoopState(StateMachine stateMachine)
        : base(stateMachine)
    {
    }
}
