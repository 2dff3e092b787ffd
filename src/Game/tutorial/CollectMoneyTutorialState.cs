/*
 * Waits on coin gains, through CoinTutorialState, until the balance reaches Goal, then hands over
 * to the strength purchase step.
 */
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>Step 3: save up; a coin gain that leaves at least the goal held moves on.</summary>
public sealed class CollectMoneyTutorialState : CoinTutorialState
{
    public const int Step = 3;
    /// <summary>
    /// Tutorial.CollectMoneyText spells out this number, so the two change together.
    /// </summary>
    public const int Goal = 110;

    public CollectMoneyTutorialState(StateMachine stateMachine, Analytics analytics, TutorialPlate tutorialPlate, Arrow arrow, MoneyCounter moneyCounter, Transform? point, string text)
        : base(Step, stateMachine, analytics, tutorialPlate, arrow, moneyCounter, point, text)
    {
    }

    private protected override void OnGetMoney(int money)
    {
        // Tests the balance, not the gain: 109 stays, 110 moves on. Coins held on entry count only
        // once a gain arrives.
        if (MoneyCounter.CurrentValue >= Goal)
        {
            Machine.ChangeState<BuyStrengthUpgradeTutorialState>();
        }
    }
}
