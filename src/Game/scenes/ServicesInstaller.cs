using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Injection;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.GameState;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Skins;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Scenes;

/// <summary>
/// The run-wide services. Every binding is single-instance and resolved when the services context starts. The
/// container is the one way a service reaches anything else: a component of either scene takes it through its
/// <c>Construct</c>, the level assembly and the host read it from the container; builders hand over only what a
/// feature builds for itself.
/// </summary>
public sealed class ServicesInstaller : Behaviour
{
    internal JoyStick _joyStick = null!;
    internal LevelLoader _levelLoader = null!;
    internal CanvasSetter _canvasSetter = null!;
    internal UpgradeCanvas _upgradeCanvas = null!;
    internal MainBaseCanvas _mainBaseCanvas = null!;
    internal MoneyCounter _moneyCounter = null!;
    internal AllUpgrades _allUpgrades = null!;
    internal UISkinSetter _uiSkinSetter = null!;
    internal DayFiller _dayFiller = null!;
    internal ParticlesSpawner _particlesSpawner = null!;
    internal FullPlate _fullPlate = null!;
    internal DayPlate _dayPlate = null!;
    internal Analytics _analytics = null!;

    public void InstallBindings(DiContainer container)
    {
        container.Bind<UserInput>();
        container.BindInstance(_joyStick);
        container.BindInstance(_dayFiller);
        container.BindInstance(_canvasSetter);
        container.BindInstance(_upgradeCanvas);
        container.BindInstance(_levelLoader);
        container.BindInstance(_moneyCounter);
        container.BindInstance(_allUpgrades);
        container.BindInstance(_allUpgrades.StrengthUpgrader);
        container.BindInstance(_uiSkinSetter);
        container.BindInstance(_particlesSpawner);
        container.BindInstance(_dayPlate);
        container.BindInstance(_fullPlate);
        container.BindInstance(_mainBaseCanvas);
        container.BindInstance(_analytics);
        container.Bind<GameStarter>().AlsoAs<IInitializable>().AlsoAs<ITickable>().AlsoAs<IFixedTickable>();
    }
}
