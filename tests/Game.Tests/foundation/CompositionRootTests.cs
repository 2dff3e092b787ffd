/*
 * Starts the real game through `PlayFixture` and checks that its container and its scene objects
 * hold the same service instances. Services are reached by `Resolve` or as properties of
 * `_play.Services`; what an object was actually given is read from its fields by reflection
 * through `Field`. Nearly all comparisons are by reference, because a second instance of the right
 * type would still be wrong wiring. The last test changes level and repeats the check on the
 * objects of the new one.
 */
using System.Reflection;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.GameState;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Skins;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.Tutorials;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Foundation;

/// <summary>The wiring of the real game through its own installers.</summary>
public class CompositionRootTests
{
    /// <summary>
    /// Made anew for each test, so a level change in one test does not reach the others.
    /// </summary>
    private readonly PlayFixture _play = new();

    [Fact]
    public void After_start_the_main_canvas_is_shown_alone_at_60_frames_in_the_loop_state()
    {
        var services = _play.Services;
        var starter = services.Context.Container.Resolve<GameStarter>();

        Assert.IsType<GameLoopState>(starter.CurrentState);
        Assert.Equal(60, _play.World.Time.TargetFrameRate);
        // Checks both directions at once: the main canvas has to be active and every other canvas
        // inactive.
        Assert.All(services.CanvasSetter._canvases, c => Assert.Equal(c == services.MainCanvas, c.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_services_are_bound_in_their_order_with_the_skin_relay_tenth()
    {
        // The comparison covers order as well as content, so adding, removing or moving a binding
        // in the installers means changing this list too. `UISkinSetter` stands at index 9, the
        // tenth place.
        Type[] expected =
        [
            typeof(UserInput), typeof(JoyStick), typeof(DayFiller), typeof(CanvasSetter), typeof(UpgradeCanvas),
            typeof(LevelLoader), typeof(MoneyCounter), typeof(AllUpgrades), typeof(StrengthUpgrader), typeof(UISkinSetter),
            typeof(ParticlesSpawner), typeof(DayPlate), typeof(FullPlate), typeof(MainBaseCanvas), typeof(Analytics), typeof(GameStarter),
        ];

        var container = _play.Services.Context.Container;
        Assert.Equal(expected, container.BoundTypes);
        Assert.Same(_play.Services.UISkinSetter, container.Resolve<UISkinSetter>());
        // The strength upgrader is bound in its own right but has to be the one `AllUpgrades`
        // holds; with two instances, upgrades bought on one would not show on the other.
        Assert.Same(_play.Services.AllUpgrades.StrengthUpgrader, container.Resolve<StrengthUpgrader>());
    }

    [Fact]
    public void The_skin_cards_the_saucer_and_the_tutorial_receive_the_bound_services()
    {
        var services = _play.Services;
        var container = services.Context.Container;
        var saucer = _play.Player;

        // Field names are passed as strings, so renaming a field compiles and only fails here,
        // with `MissingFieldException`.
        Assert.Same(services.UISkinSetter, Field<UISkinSetter>(saucer.GetComponentInChildren<SkinSetter>()!, "_uiSkinSetter"));
        Assert.All(services.UISkinSetter.Skins, card =>
        {
            Assert.Same(services.MoneyCounter, Field<MoneyCounter>(card, "_moneyCounter"));
            Assert.Same(container.Resolve<Analytics>(), Field<Analytics>(card, "_analytics"));
        });
        var tutorial = _play.World.FindFirstObjectOfType<Tutorial>()!;
        Assert.Same(services.UpgradeCanvas, Field<UpgradeCanvas>(tutorial, "_upgradeCanvas"));
        Assert.Same(services.AllUpgrades, Field<AllUpgrades>(tutorial, "_allUpgrades"));
        // Goes through two links: the saucer's input object, then the joystick that object holds.
        Assert.Same(services.JoyStick, Field<UserInput>(saucer, "_userInput").JoyStick);
    }

    [Fact]
    public void The_menus_pause_title_coin_flight_and_unit_squad_hold_the_bound_services()
    {
        var world = _play.World;
        var container = _play.Services.Context.Container;
        (Component Owner, string Field, object Bound)[] wiring =
        [
            (world.FindFirstObjectOfType<Game.Pause.PauseMenu>()!, "_canvasSetter", container.Resolve<CanvasSetter>()),
            (world.FindFirstObjectOfType<Game.Pause.PauseMenu>()!, "_upgradeCanvas", container.Resolve<UpgradeCanvas>()),
            (world.FindFirstObjectOfType<MenuNavigator>()!, "_canvasSetter", container.Resolve<CanvasSetter>()),
            (world.FindFirstObjectOfType<Game.Milestones.MilestoneTracker>()!, "_moneyCounter", container.Resolve<MoneyCounter>()),
            (world.FindFirstObjectOfType<Game.Milestones.MilestoneTracker>()!, "_analytics", container.Resolve<Analytics>()),
            (world.FindFirstObjectOfType<Game.LevelMap.LevelProgress>()!, "_levelLoader", container.Resolve<LevelLoader>()),
            (world.FindFirstObjectOfType<Game.LevelMap.LevelMapScreen>(includeInactive: true)!, "_levelLoader", container.Resolve<LevelLoader>()),
            (world.FindFirstObjectOfType<Game.Finale.FinaleScreen>(includeInactive: true)!, "_levelLoader", container.Resolve<LevelLoader>()),
            (world.FindFirstObjectOfType<Game.Units.UnitSquad>()!, "_allUpgrades", container.Resolve<AllUpgrades>()),
            (world.FindFirstObjectOfType<Game.Title.TitleCard>(includeInactive: true)!, "_userInput", container.Resolve<UserInput>()),
            (world.FindFirstObjectOfType<CoinFlight>(includeInactive: true)!, "_moneyCounter", container.Resolve<MoneyCounter>()),
        ];

        // Reading as `object` lets one loop handle fields of different types, as `Assert.Same`
        // compares references only.
        Assert.All(wiring, w => Assert.Same(w.Bound, Field<object>(w.Owner, w.Field)));
    }

    [Fact]
    public void A_level_change_hands_the_new_level_its_own_spawner_and_day_setter()
    {
        // Taken before the level change, so that the spawner found afterwards can be shown to be a
        // different one.
        var firstSpawner = _play.World.FindFirstObjectOfType<HumanSpawner>()!;
        var strength = _play.Services.AllUpgrades.StrengthUpgrader;

        _play.Services.LevelLoader.LoadNextLevel();
        // Waits for both the scene name and a saucer, since an active scene alone does not show
        // that its player exists yet. Running into the limit of 600 makes this false and fails the
        // test.
        Assert.True(_play.StepUntil(() => _play.World.Scenes.ActiveScene?.Name == _play.Content.LevelNames[1] && _play.World.FindFirstObjectOfType<UFOPlayer>() is not null, 600));
        _play.StepFrames(5);

        var spawner = _play.World.FindFirstObjectOfType<HumanSpawner>()!;
        var daySetter = _play.World.FindFirstObjectOfType<DaySetter>()!;
        Assert.NotSame(firstSpawner, spawner);
        Assert.Same(daySetter, Field<DaySetter>(spawner, "_daySetter"));
        var buildings = new List<Building>();
        _play.World.FindObjectsOfType(buildings, includeInactive: true);
        // `Assert.All` passes on an empty list, so without this line a level with no buildings
        // would prove nothing.
        Assert.NotEmpty(buildings);
        Assert.All(buildings, b =>
        {
            Assert.Same(spawner, Field<HumanSpawner>(b, "_humanSpawner"));
            // The spawner changes with the level but the strength upgrader does not: new buildings
            // get the instance read before the change.
            Assert.Same(strength, Field<StrengthUpgrader>(b, "_strengthUpgrader"));
        });
    }

    /// <summary>
    /// Finds the field by name on the object's own type first, then on each base type. The walk is
    /// needed because reflection on a derived type does not return private fields declared in its
    /// bases. The nearest match wins, and a value of another type than `T` fails the cast.
    /// </summary>
    private static T Field<T>(object owner, string name)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            var field = type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (field is not null)
            {
                return (T)field.GetValue(owner)!;
            }
        }

        throw new MissingFieldException(owner.GetType().Name, name);
    }
}
