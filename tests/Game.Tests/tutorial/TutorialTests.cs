/*
 * Runs the first-run tutorial in two ways. Some tests start a PlayFixture and let the game's own
 * Tutorial decide whether to schedule its first step, watching the plate, the guide arrow and the
 * analytics lines. The others build a StepRig, which marks the tutorial as done so that the
 * scheduled one stays idle, then puts the later steps on a separate StateMachine using the same
 * plate, arrow and money counter. Those tests initialise the machine at a chosen step and push it
 * on with coins or upgrades.
 */
using FSM;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.Tutorials;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Tutorials;

/// <summary>The first-run tutorial in the real game; its later steps are entered directly on a machine of their own.</summary>
public class TutorialTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingAnalyticsSdk _sdk = new(initialized: true);

    [Fact]
    public void A_fresh_install_is_marked_done_at_once_and_shows_the_first_step_after_the_delay()
    {
        var play = new PlayFixture(_store, beforeStart: w => w.Effects.Analytics = _sdk, frames: 1);
        var tutorial = play.World.FindFirstObjectOfType<Tutorial>()!;

        // The done flag is set after a single frame, before any step shows, so a player who quits
        // partway is not offered the tutorial again.
        Assert.Equal(1, _store.GetInt(SaveConstants.Tutorial, 0));
        Assert.Null(tutorial.CurrentStep);
        play.StepFrames(120);
        Assert.Null(tutorial.CurrentStep);
        // The step is absent at 121 frames, counting the fixture's one, and present at 141, which
        // brackets the delay.
        play.StepFrames(20);

        Assert.IsType<GetPartsTutorialState>(tutorial.CurrentStep);
        // The step's line waits for the day's banner to go: one prompt at a time.
        var dayPlate = play.World.FindFirstObjectOfType<ScrapSaucer.Game.UI.DayPlate>()!;
        Assert.True(play.StepUntil(() => play.Services.TutorialPlate.IsShow, 60));
        Assert.False(dayPlate.IsOnScreen);
        Assert.Equal("GET SOME PARTS", play.Services.TutorialPlate.Text);
        Assert.Same(tutorial._collectablePoint, tutorial._arrow.Point);
        Assert.NotNull(tutorial._collectablePoint);
        Assert.Equal(new[] { "TutorialStepStarted 1" }, _sdk.Lines().Where(l => l.StartsWith("Tutorial", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_start_offers_no_tutorial()
    {
        new PlayFixture(_store).World.Quit();

        var again = new PlayFixture(_store);
        again.StepFrames(300);

        Assert.Null(again.World.FindFirstObjectOfType<Tutorial>()!.CurrentStep);
        Assert.False(again.Services.TutorialPlate.IsShow);
    }

    [Fact]
    public void A_press_on_the_plate_hides_it_and_the_step_goes_on()
    {
        var play = new PlayFixture(_store);
        var plate = play.Services.TutorialPlate;
        Assert.True(play.StepUntil(() => plate.IsShow, 120));

        var centre = RectTransformUtility.GetScreenRect(plate.GameObject.RectTransform!).Center;
        play.World.UI.PointerDown(centre);
        play.StepFrames(2);
        play.World.UI.PointerUp(centre);

        Assert.False(plate.IsShow);
        Assert.IsType<GetPartsTutorialState>(play.World.FindFirstObjectOfType<Tutorial>()!.CurrentStep);
    }

    [Fact]
    public void The_plate_points_the_way_the_guide_arrow_does_and_shows_a_coin_for_the_saving_step()
    {
        var play = new PlayFixture(_store);
        var plate = play.Services.TutorialPlate;
        var tutorial = play.World.FindFirstObjectOfType<Tutorial>()!;
        Assert.True(play.StepUntil(() => plate.IsShow, 200));
        var trash = play.World.FindFirstObjectOfType<ScrapSaucer.Game.Collection.Trash>()!.Transform;
        var ui = play.World.UI;
        var view = new CameraView(play.World.Rendering.ActiveCamera!, ui.ScreenWidth, ui.ScreenHeight);

        foreach (var place in new[] { tutorial._collectablePoint!, trash, tutorial._upgradePoint! })
        {
            plate.SetPoint(place, tutorial._arrow.Transform);
            play.StepFrames();
            Assert.True(plate._arrowIcon!.GameObject.ActiveSelf);
            Assert.False(plate._coinIcon!.ActiveSelf);
            // The icon's tip, in screen terms (y down), against the way from the saucer to the place on screen.
            var radians = plate.IconAngle * MathF.PI / 180f;
            // IconAngle turns counterclockwise from straight up: 0 degrees gives (0, -1), up on a
            // screen where y grows downwards, and 90 gives (-1, 0), left.
            var tip = new System.Numerics.Vector2(-MathF.Sin(radians), -MathF.Cos(radians));
            Assert.True(view.TryProject(place.Position, out var at, out _));
            // The arrow's position is moved to the place's height before projection; otherwise a
            // difference in height would tilt the direction seen on screen.
            Assert.True(view.TryProject(tutorial._arrow.Transform.Position with { Y = place.Position.Y }, out var from, out _));
            var way = System.Numerics.Vector2.Normalize(at - from);
            // A dot product above 0.9 between unit vectors allows about 25 degrees of error to
            // either side.
            Assert.True(System.Numerics.Vector2.Dot(tip, way) > 0.9f, $"{place.Name}: the icon points {tip}, the place lies {way}");
        }

        plate.SetPoint(null, tutorial._arrow.Transform);
        // Without a point the coin takes the arrow icon's place, here at once and with no frame
        // stepped.
        Assert.False(plate._arrowIcon!.GameObject.ActiveSelf);
        Assert.True(plate._coinIcon!.ActiveSelf);
    }

    [Fact]
    public void Saving_up_counts_only_gains_after_the_step_began_and_moves_on_at_the_goal()
    {
        var rig = new StepRig(_store);
        // The total is far past the goal from the start. The 5 coins end the delivery step at 205,
        // and entering the saving step must not check the total; the next coin, at 206, is the
        // first gain it sees and moves it on.
        rig.Money.AddMoney(200);
        rig.Machine.Initialize<GoToTrashTutorialState>();

        // The gain that ends the delivery step is not seen by the saving step, though 110 are held.
        rig.Money.AddMoney(5);
        Assert.IsType<CollectMoneyTutorialState>(rig.Machine.CurrentState);

        rig.Money.AddMoney(1);
        Assert.IsType<BuyStrengthUpgradeTutorialState>(rig.Machine.CurrentState);
    }

    [Fact]
    public void Saving_up_from_100_stays_below_110_and_moves_on_when_the_total_reaches_it()
    {
        var rig = new StepRig(_store);
        rig.Money.AddMoney(100);
        rig.Machine.Initialize<CollectMoneyTutorialState>();

        // 100 + 5 + 4 = 109 keeps the step waiting, and the last coin makes 110. The goal is
        // measured against the total held, not the 10 gained.
        rig.Money.AddMoney(5);
        rig.Money.AddMoney(4);
        Assert.IsType<CollectMoneyTutorialState>(rig.Machine.CurrentState);
        // StepRig builds this step with a null point, so entering it leaves the arrow without a
        // target.
        Assert.Null(rig.Arrow.Point);

        rig.Money.AddMoney(1);
        Assert.IsType<BuyStrengthUpgradeTutorialState>(rig.Machine.CurrentState);
        Assert.Equal("BUY STRENGTH UPGRADE", rig.Play.Services.TutorialPlate.Text);
    }

    [Fact]
    public void The_finger_shows_until_strength_is_bought_and_other_purchases_do_nothing()
    {
        var rig = new StepRig(_store);
        var all = rig.Play.Services.AllUpgrades;
        all.StrengthUpgrader.TryUpgrade();
        rig.Money.AddMoney(1000);
        // A strength purchase before the step does not count.
        all.StrengthUpgrader.TryUpgrade();
        rig.Machine.Initialize<BuyStrengthUpgradeTutorialState>();
        var step = (BuyStrengthUpgradeTutorialState)rig.Machine.CurrentState;
        var finger = rig.Play.Services.UpgradeCanvas.TutorialFinger;
        Assert.True(finger.ActiveSelf);
        Assert.NotNull(rig.Arrow.Point);

        all.SpeedUpgrader.TryUpgrade();
        all.CapacityUpgrader.TryUpgrade();
        Assert.True(finger.ActiveSelf);
        Assert.False(step.IsDone);

        all.StrengthUpgrader.TryUpgrade();
        // The second purchase comes after the step is done; the exact list below would show a
        // repeated completion.
        all.StrengthUpgrader.TryUpgrade();

        Assert.False(finger.ActiveSelf);
        Assert.Null(rig.Arrow.Point);
        Assert.True(step.IsDone);
        Assert.Equal(new[] { "TutorialStepStarted 4", "TutorialStepCompleted" }, rig.Sdk.Lines().Where(l => l.StartsWith("Tutorial", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tutorial_unloaded_during_its_delay_never_shows_a_step()
    {
        // A single frame leaves the start delay still running, so the object is switched off
        // before the first step is due.
        var play = new PlayFixture(_store, frames: 1);
        var tutorial = play.World.FindFirstObjectOfType<Tutorial>()!;

        tutorial.GameObject.SetActive(false);
        play.StepFrames(300);

        Assert.Null(tutorial.CurrentStep);
        Assert.Equal(1, _store.GetInt(SaveConstants.Tutorial, 0));
        Assert.False(play.Services.TutorialPlate.IsShow);
    }

    /// <summary>The real services, with the later steps on a machine of the test's own, past the scheduled tutorial.</summary>
    private sealed class StepRig
    {
        public StepRig(MemoryKeyValueStore store)
        {
            // This must precede the fixture: a game that finds the flag unset schedules its own
            // tutorial, which would compete for the plate and arrow.
            store.SetInt(SaveConstants.Tutorial, 1);
            Play = new PlayFixture(store, beforeStart: w => w.Effects.Analytics = Sdk);
            var tutorial = Play.World.FindFirstObjectOfType<Tutorial>()!;
            Arrow = tutorial._arrow;
            Money = Play.Services.MoneyCounter;
            var analytics = Play.World.FindFirstObjectOfType<ScrapSaucer.Game.AnalyticsEvents.Analytics>()!;
            var plate = Play.Services.TutorialPlate;
            // The steps lead from one to the next on this machine, so the later ones must be added
            // too before a test starts at an earlier one.
            Machine.AddState(new GoToTrashTutorialState(Machine, analytics, plate, Arrow, Money, tutorial._trashPoint, Tutorial.GoToTrashText));
            Machine.AddState(new CollectMoneyTutorialState(Machine, analytics, plate, Arrow, Money, null, Tutorial.CollectMoneyText));
            Machine.AddState(new BuyStrengthUpgradeTutorialState(Machine, analytics, Play.Services.AllUpgrades.StrengthUpgrader, Play.Services.UpgradeCanvas, plate, Arrow, tutorial._upgradePoint, Tutorial.BuyStrengthText));
            // Drops events recorded during startup, so tests see lines from the steps they run.
            Sdk.Clear();
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so Sdk and Machine exist when the
        /// constructor uses them.
        /// </summary>
        public RecordingAnalyticsSdk Sdk { get; } = new(initialized: true);

        public PlayFixture Play { get; }

        public StateMachine Machine { get; } = new();

        public ScrapSaucer.Game.Player.Arrow Arrow { get; }

        public ScrapSaucer.Game.Collection.MoneyCounter Money { get; }
    }
}
