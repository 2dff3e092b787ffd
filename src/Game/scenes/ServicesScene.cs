using ScrapSaucer.Engine.Injection;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Scenes;

/// <summary>
/// The host's and the level assembly's view of the services scene: its context, and handles of what it built that
/// nothing binds (buttons, plates, labels). The run-wide services themselves live in the context's container only;
/// their properties here read it, so each has one source.
/// </summary>
public sealed class ServicesScene
{
    public SceneContext Context { get; internal set; } = null!;

    public JoyStick JoyStick => Bound<JoyStick>();

    public MoneyCounter MoneyCounter => Bound<MoneyCounter>();

    public LevelLoader LevelLoader => Bound<LevelLoader>();

    public CanvasSetter CanvasSetter => Bound<CanvasSetter>();

    public MainBaseCanvas MainCanvas => Bound<MainBaseCanvas>();

    public UpgradeCanvas UpgradeCanvas => Bound<UpgradeCanvas>();

    public WinBaseCanvas WinCanvas { get; internal set; } = null!;

    /// <summary>The win screen's line crediting the level's data; each level sets it when it is built.</summary>
    public Engine.UI.Text WinCredit { get; internal set; } = null!;

    public AllUpgrades AllUpgrades => Bound<AllUpgrades>();

    public DayFiller DayFiller => Bound<DayFiller>();

    /// <summary>The HUD label that names the ground under the saucer.</summary>
    public Engine.UI.Text SurfaceReadout { get; internal set; } = null!;

    /// <summary>The buy buttons of the upgrade rows, indexed by <see cref="Upgrades.UpgradeRow"/>.</summary>
    public List<Engine.UI.Button> BuyButtons { get; } = new();

    public Engine.UI.Button UpgradeExitButton { get; internal set; } = null!;

    /// <summary>The skins tab's buy and wear buttons, in the order of the skins' values.</summary>
    public List<Engine.UI.Button> SkinBuyButtons { get; } = new();

    public List<Engine.UI.Button> SkinSelectButtons { get; } = new();

    public Engine.UI.Button StatsTabButton { get; internal set; } = null!;

    public Engine.UI.Button SkinsTabButton { get; internal set; } = null!;

    public Skins.UISkinSetter UISkinSetter => Bound<Skins.UISkinSetter>();

    public Tutorials.TutorialPlate TutorialPlate { get; internal set; } = null!;

    public Guidance.StrengthHintPlate StrengthHint { get; internal set; } = null!;

    public Engine.UI.Button NextLevelButton { get; internal set; } = null!;

    public Pause.PauseMenu PauseMenu { get; internal set; } = null!;

    public Settings.SoundSettings SoundSettings { get; internal set; } = null!;

    /// <summary>The way the host's keys and gamepad reach the joystick.</summary>
    public KeySteering KeySteering { get; internal set; } = null!;

    public UI.MenuNavigator MenuNavigator { get; internal set; } = null!;

    public Title.TitleCard TitleCard { get; internal set; } = null!;

    public Engine.UI.Button ResumeButton { get; internal set; } = null!;

    public Engine.UI.Button FullscreenButton { get; internal set; } = null!;

    public Engine.UI.Button QuitButton { get; internal set; } = null!;

    public ToggleSwitch SoundSwitch { get; internal set; } = null!;

    public SliderBar VolumeSlider { get; internal set; } = null!;

    public Engine.UI.Button LevelMapButton { get; internal set; } = null!;

    public Engine.UI.Button SettingsButton { get; internal set; } = null!;

    public Engine.UI.Button CreditsButton { get; internal set; } = null!;

    public Engine.UI.Button ControlsButton { get; internal set; } = null!;

    /// <summary>The win screen's panel, for what other features add to it.</summary>
    internal Engine.Core.Transform WinPanel { get; set; } = null!;

    /// <summary>The win screen's way to the level map.</summary>
    public Engine.UI.Button WinMapButton { get; internal set; } = null!;

    public Menus.MenuScreens Screens { get; internal set; } = null!;

    /// <summary>A bound run-wide service, once the services context has started.</summary>
    private T Bound<T>()
        where T : class => Context.Container.Resolve<T>();
}
