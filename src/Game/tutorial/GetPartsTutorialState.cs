/*
 * Opens the tutorial: Enter hooks the magnet's OnFull event, and its first raise changes the state
 * to GoToTrashTutorialState. Exit then reports completion and unhooks.
 */
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>Step 1: fill the hold; a part meeting a full magnet moves on.</summary>
public sealed class GetPartsTutorialState : TutorialState
{
    public const int Step = 1;

    private readonly Magnet _playerMagnet;
    private readonly Action _onFull;

    public GetPartsTutorialState(StateMachine stateMachine, Analytics analytics, Magnet playerMagnet, TutorialPlate tutorialPlate, Arrow arrow, Transform? point, string text)
        : base(stateMachine, analytics, tutorialPlate, arrow, point, text)
    {
        _playerMagnet = playerMagnet;
        _onFull = OnFull;
    }

    public override void Enter()
    {
        _playerMagnet.OnFull += _onFull;
        _analytics.SendTutorialStepStarted(Step);
        base.Enter();
    }

    public override void Exit()
    {
        // Leaving is what completes the step; the OnFull handler itself reports nothing.
        CompleteStep();
        // A later full hold would otherwise throw the tutorial back to step 2.
        _playerMagnet.OnFull -= _onFull;
    }

    private void OnFull() => Machine.ChangeState<GoToTrashTutorialState>();
}
