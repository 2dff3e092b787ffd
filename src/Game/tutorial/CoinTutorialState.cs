/*
 * Holds the coin-event plumbing of steps 2 and 3. Enter reports the step started, hooks OnGetMoney
 * to onAddMoney and shows the step. The subclass's OnGetMoney decides when to change state, and
 * Exit reports completion and unhooks.
 */
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>A step that listens to coin gains from its start until it is left.</summary>
public abstract class CoinTutorialState : TutorialState
{
    private readonly int _step;
    private readonly Action<int> _onGetMoney;

    private protected CoinTutorialState(int step, StateMachine stateMachine, Analytics analytics, TutorialPlate tutorialPlate, Arrow arrow, MoneyCounter moneyCounter, Transform? point, string text)
        : base(stateMachine, analytics, tutorialPlate, arrow, point, text)
    {
        _step = step;
        MoneyCounter = moneyCounter;
        _onGetMoney = OnGetMoney;
    }

    private protected MoneyCounter MoneyCounter { get; }

    public override void Enter()
    {
        _analytics.SendTutorialStepStarted(_step);
        MoneyCounter.onAddMoney += _onGetMoney;
        base.Enter();
    }

    public override void Exit()
    {
        // Leaving counts as completing, whatever caused the change of state.
        CompleteStep();
        // A step already left must not answer later gains with another ChangeState.
        MoneyCounter.onAddMoney -= _onGetMoney;
    }

    private protected abstract void OnGetMoney(int money);
}
