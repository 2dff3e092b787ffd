/*
 * Ends the tutorial at the strength upgrader's next onUpgrade. Enter hooks that event, lets the
 * base class set the plate and the arrow, then turns on the upgrade screen's finger. OnUpgrade
 * takes back the hook, the finger and the arrow and reports the step complete.
 */
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>Step 4, the last: buy strength; the finger on the upgrade screen shows the way until the purchase.</summary>
public sealed class BuyStrengthUpgradeTutorialState : TutorialState
{
    public const int Step = 4;

    private readonly UpgradeCanvas _upgradeCanvas;
    private readonly StrengthUpgrader _strengthUpgrader;
    private readonly Action<StrengthUpgrade> _onUpgrade;

    public BuyStrengthUpgradeTutorialState(StateMachine stateMachine, Analytics analytics, StrengthUpgrader strengthUpgrader, UpgradeCanvas upgradeCanvas, TutorialPlate tutorialPlate, Arrow arrow, Transform? point, string text)
        : base(stateMachine, analytics, tutorialPlate, arrow, point, text)
    {
        _strengthUpgrader = strengthUpgrader;
        _upgradeCanvas = upgradeCanvas;
        _onUpgrade = OnUpgrade;
    }

    /// <summary>True once the strength purchase has ended the tutorial.</summary>
    public bool IsDone { get; private set; }

    public override void Enter()
    {
        _analytics.SendTutorialStepStarted(Step);
        _strengthUpgrader.onUpgrade += _onUpgrade;
        base.Enter();
        _upgradeCanvas.TutorialFinger.SetActive(true);
    }

    /// <summary>
    /// No step follows this one, so the unhooking and CompleteStep, which the earlier steps do in
    /// Exit, happen here.
    /// </summary>
    private void OnUpgrade(StrengthUpgrade upgrade)
    {
        _upgradeCanvas.TutorialFinger.SetActive(false);
        Arrow.DisableArrow();
        // Later purchases would otherwise report the step complete again.
        _strengthUpgrader.onUpgrade -= _onUpgrade;
        CompleteStep();
        IsDone = true;
    }
}
