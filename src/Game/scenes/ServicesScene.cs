using ScrapSaucer.Engine.Injection;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Scenes;

/// <summary>What the services scene built and what level scenes and the host reach: its context and main objects.</summary>
public sealed class ServicesScene
{
    public SceneContext Context { get; internal set; } = null!;

    public JoyStick JoyStick { get; internal set; } = null!;

    public MoneyCounter MoneyCounter { get; internal set; } = null!;

    public LevelLoader LevelLoader { get; internal set; } = null!;

    public CanvasSetter CanvasSetter { get; internal set; } = null!;

    public MainBaseCanvas MainCanvas { get; internal set; } = null!;

    public UpgradeCanvas UpgradeCanvas { get; internal set; } = null!;

    public WinBaseCanvas WinCanvas { get; internal set; } = null!;

    /// <summary>The win screen's line crediting the level's data; each level sets it when it is built.</summary>
    public Engine.UI.Text WinCredit { get; internal set; } = null!;

    public AllUpgrades AllUpgrades { get; internal set; } = null!;

    public DayFiller DayFiller { get; internal set; } = null!;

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

    public Skins.UISkinSetter UISkinSetter { get; internal set; } = null!;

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
}
