/*
 * Owns the top-level state machine. Initialize must run before Tick or FixedTick, since there is
 * no current state until then and both call straight into it. The four states keep State's empty
 * updates, so forwarding has no effect until one overrides them.
 */
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Injection;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.GameState;

/// <summary>Builds the top-level game states at start and forwards every frame and physics step to the current one.</summary>
public sealed class GameStarter : IInitializable, ITickable, IFixedTickable
{
    private readonly StateMachine _gameStateMachine;
    private readonly LevelLoader _levelLoader;
    private readonly CanvasSetter _canvasSetter;

    public GameStarter(LevelLoader levelLoader, CanvasSetter canvasSetter)
    {
        _gameStateMachine = new StateMachine();
        _levelLoader = levelLoader;
        _canvasSetter = canvasSetter;
    }

    internal State CurrentState => _gameStateMachine.CurrentState;

    public void Initialize()
    {
        _gameStateMachine.AddState(new GameLoopState(_gameStateMachine));
        _gameStateMachine.AddState(new GameMenuState(_gameStateMachine));
        _gameStateMachine.AddState(new GamePauseState(_gameStateMachine));
        _gameStateMachine.AddState(new GameWinState(_gameStateMachine));
        // Comes after the states are added: the machine silently ignores a type it does not hold,
        // which would leave CurrentState null for the first Tick.
        _gameStateMachine.Initialize<GameLoopState>();
        World.Current.Time.TargetFrameRate = 60;
        _canvasSetter.TryEnableCanvas<MainBaseCanvas>(CanvasSetType.Only);
    }

    public void Tick() => _gameStateMachine.CurrentState.LogicUpdate();

    public void FixedTick() => _gameStateMachine.CurrentState.PhysicsUpdate();
}
