using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>Step 2: deliver; the first coins of any amount move on.</summary>
public sealed class GoToTrashTutorialState : TutorialState
{
    public const int Step = 2;

    private readonly MoneyCounter _moneyCounter;
    private readonly Action<int> _onGetMoney;

    public GoToTrashTutorialState(StateMachine stateMachine, Analytics analytics, TutorialPlate tutorialPlate, Arrow arrow, MoneyCounter moneyCounter, Transform? point, string text)
        : base(stateMachine, analytics, tutorialPlate, arrow, point, text)
    {
        _moneyCounter = moneyCounter;
        _onGetMoney = OnGetMoney;
    }

    public override void Enter()
    {
        _analytics.SendTutorialStepStarted(Step);
        _moneyCounter.onAddMoney += _onGetMoney;
        base.Enter();
    }

    public override void Exit()
    {
        CompleteStep();
        _moneyCounter.onAddMoney -= _onGetMoney;
    }

    private void OnGetMoney(int money) => Machine.ChangeState<CollectMoneyTutorialState>();
}
