using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// Plays as a person would, through the joystick direction and pointer presses only. Each frame it first deals with
/// any screen over the city, then follows its errand, switched by <see cref="BotModeRule"/>: collect what it can
/// break or pick up, unload at the trash, shop at the upgrade plate.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    private LevelView _level = null!;
    private ButtonPresser _finger = null!;
    private BotStick _stick = null!;
    private CollectJob _collect = null!;
    private ShopJob _shop = null!;
    private ScreensJob _screens = null!;
    private BotMode _errand;

    /// <summary>The mode of the last frame that decided one; a press under way, or no saucer to fly, decides none.</summary>
    public BotMode Mode { get; private set; }

    public static AutoPilot Attach(World world, ServicesScene services)
    {
        var scene = world.Scenes.GetLoadedScene(GameBootstrap.ServicesSceneName) ?? throw new InvalidOperationException("The services scene is not loaded.");
        var pilot = new GameObject(scene, "Auto Pilot").AddComponent<AutoPilot>();
        pilot.Wire(world, services);
        return pilot;
    }

    private void Wire(World world, ServicesScene services)
    {
        _level = new LevelView();
        _finger = new ButtonPresser(world);
        _stick = new BotStick(services.JoyStick);
        _collect = new CollectJob(world, _level);
        var choice = new UpgradeChoice(world, services, _level);
        _shop = new ShopJob(choice);
        _screens = new ScreensJob(services, _finger, choice, _shop);
    }

    protected override void Update()
    {
        if (_finger.ContinuePress())
        {
            _stick.Release();
            return;
        }

        if (_level.Refresh(World))
        {
            _collect.Reset();
            _errand = BotMode.Collect;
        }

        var now = Time.Time;
        var screenUp = _screens.TakesFrame(now);
        var player = _level.Player;
        if (!screenUp && player is null)
        {
            _stick.Release();
            return;
        }

        var situation = screenUp ? new BotSituation(ScreenUp: true) : Sense(player!.Magnet, now);
        Mode = BotModeRule.Next(_errand, situation);
        if (Mode == BotMode.Screens)
        {
            _stick.Release();
            return;
        }

        _stick.Toward(Follow(player!, situation, now), player!.Transform.Position);
    }

    private BotSituation Sense(Magnet magnet, float now)
    {
        var carrying = magnet.IsHaveElements;
        return new BotSituation(
            HoldFull: !magnet.CanStack,
            Carrying: carrying,
            TutorialAsksForParts: _level.TutorialAsksForParts,
            // Worked out only while the stack is empty, the one time the rule reads it.
            ShopWanted: !carrying && _shop.IsWanted(_level.Plate, now),
            ShopVisitOver: _shop.IsVisitOver(now));
    }

    /// <summary>Asks the mode's job where to fly; a search that finds nothing may switch the mode once more.</summary>
    private Vector3? Follow(UFOPlayer player, in BotSituation situation, float now)
    {
        Vector3? destination = null;
        if (Mode == BotMode.Collect)
        {
            var target = _collect.Choose(player.Transform.Position, situation.HoldFull, situation.TutorialAsksForParts);
            if (target is null)
            {
                Mode = BotModeRule.Next(_errand, situation with { NothingToCollect = true });
            }
            else
            {
                destination = target.Transform.Position;
            }
        }

        _errand = Mode;
        return Mode switch
        {
            BotMode.Unload => UnloadJob.Destination(_level),
            BotMode.Shop => _shop.Destination(player, _level.Plate!, now),
            _ => destination,
        };
    }
}
