/*
 * Waits for one coin gain, through CoinTutorialState, then hands over to
 * CollectMoneyTutorialState.
 */
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>Step 2: deliver; the first coins of any amount move on.</summary>
public sealed class GoToTrashTutorialState : CoinTutorialState
{
    public const int Step = 2;

    public GoToTrashTutorialState(StateMachine stateMachine, Analytics analytics, TutorialPlate tutorialPlate, Arrow arrow, MoneyCounter moneyCounter, Transform? point, string text)
        : base(Step, stateMachine, analytics, tutorialPlate, arrow, moneyCounter, point, text)
    {
    }

    /// <summary>
    /// The amount goes unread: a gain of 1 passes as well as one of 100, whatever it was paid for.
    /// </summary>
    private protected override void OnGetMoney(int money) => Machine.ChangeState<CollectMoneyTutorialState>();
}
