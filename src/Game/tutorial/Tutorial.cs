/*
 * Builds the four-step machine in Awake and starts it from Start after a delay, but only when
 * Statistics.GetTutorialState returns true, which here means the tutorial is still due. From then
 * on the states pass control themselves: parts, trash, money, strength upgrade. Construct and the
 * internal fields have to be filled before Awake, because the states take these references in
 * their constructors.
 */
using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>
/// Leads a first-time player once through the loop in four steps. It is marked done in the store the moment it is
/// scheduled, so quitting half-way does not bring it back.
/// </summary>
public sealed class Tutorial : Behaviour
{
    public const string GetPartsText = "GET SOME PARTS";
    public const string GoToTrashText = "THROW IT IN THE TRASH";
    public const string CollectMoneyText = "COLLECT 110 COINS";
    public const string BuyStrengthText = "BUY STRENGTH UPGRADE";

    internal float _startDelay = 2.2f;
    /// <summary>
    /// May be null, as from TutorialBuilder.NearestBreakable when it finds nothing; the plate's
    /// badge then shows the coin.
    /// </summary>
    internal Transform? _collectablePoint;
    internal Transform? _trashPoint;
    internal Transform? _upgradePoint;
    internal TutorialPlate _tutorialPlate = null!;
    internal Arrow _arrow = null!;
    internal Magnet _playerMagnet = null!;
    private MoneyCounter _moneyCounter = null!;
    private UpgradeCanvas _upgradeCanvas = null!;
    private AllUpgrades _allUpgrades = null!;
    private Analytics _analytics = null!;
    /// <summary>
    /// Stays null when the tutorial is not due, which Start and CurrentStep rely on.
    /// </summary>
    private StateMachine? _tutorial;

    /// <summary>The current step, or null before the first one (or when the tutorial is not due).</summary>
    public State? CurrentStep => _tutorial?.CurrentState;

    public void Construct(MoneyCounter moneyCounter, UpgradeCanvas upgradeCanvas, AllUpgrades allUpgrades, Analytics analytics)
    {
        _moneyCounter = moneyCounter;
        _upgradeCanvas = upgradeCanvas;
        _allUpgrades = allUpgrades;
        _analytics = analytics;
    }

    protected override void Awake()
    {
        if (!Statistics.GetTutorialState())
        {
            return;
        }

        _tutorial = new StateMachine();
        _tutorial.AddState(new GetPartsTutorialState(_tutorial, _analytics, _playerMagnet, _tutorialPlate, _arrow, _collectablePoint, GetPartsText));
        _tutorial.AddState(new GoToTrashTutorialState(_tutorial, _analytics, _tutorialPlate, _arrow, _moneyCounter, _trashPoint, GoToTrashText));
        // The null point makes the plate show its coin in place of the arrow.
        _tutorial.AddState(new CollectMoneyTutorialState(_tutorial, _analytics, _tutorialPlate, _arrow, _moneyCounter, null, CollectMoneyText));
        _tutorial.AddState(new BuyStrengthUpgradeTutorialState(_tutorial, _analytics, _allUpgrades.StrengthUpgrader, _upgradeCanvas, _tutorialPlate, _arrow, _upgradePoint, BuyStrengthText));
    }

    protected override void Start()
    {
        if (!Statistics.GetTutorialState() || _tutorial is null)
        {
            return;
        }

        StartRoutine(Helpers.Timer(_startDelay, Begin));
        // Saved only after the check above, which reads the same state. Begin does not ask the
        // store again, so the run just scheduled still goes ahead.
        Statistics.SaveTutorialState();
    }

    private void Begin() => _tutorial?.Initialize<GetPartsTutorialState>();
}
