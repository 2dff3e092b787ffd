/*
 * Gives the four steps their common entry; they share one plate and one arrow. Enter overwrites
 * what the previous step left on both, so a step need not clear them on leaving. Subclasses hook
 * their own trigger around base.Enter.
 */
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>A tutorial step: on entry it shows its line on the plate and points the arrow at its place.</summary>
public abstract class TutorialState : State
{
    private readonly string _text;
    private readonly Transform? _point;
    private readonly TutorialPlate _tutorialPlate;
    private readonly Arrow _arrow;
    private protected readonly Analytics _analytics;

    protected TutorialState(StateMachine stateMachine, Analytics analytics, TutorialPlate tutorialPlate, Arrow arrow, Transform? point, string text)
        : base(stateMachine)
    {
        _analytics = analytics;
        _tutorialPlate = tutorialPlate;
        _arrow = arrow;
        _point = point;
        _text = text;
    }

    public string Text => _text;

    private protected Arrow Arrow => _arrow;

    /// <summary>
    /// Feeds both the analytics and the run's figures. Nothing here stops a second call, so a step
    /// makes just one.
    /// </summary>
    private protected void CompleteStep()
    {
        _analytics.SendTutorialStepComplete();
        RunFigures.TutorialStepCompleted();
    }

    public override void Enter()
    {
        _tutorialPlate.SetText(_text);
        // The arrow's pivot follows the saucer's hull, so its transform gives the player's
        // position.
        _tutorialPlate.SetPoint(_point, _arrow.Transform);
        _tutorialPlate.Show();
        _arrow.EnableArrow(_point);
    }
}
