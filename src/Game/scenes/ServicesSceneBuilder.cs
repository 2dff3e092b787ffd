/*
 * Builds the run-wide scene and leaves it reachable in two ways: services through the container of
 * the scene's context, and plain handles through the ServicesScene passed in. Build puts the
 * service components on one root object, makes the HUD, upgrade, win and small canvases, and then
 * calls BuildPauseAndTitle, which needs the joystick and two of those canvases. Only after that
 * does it fill the installer's fields and create the context around it. Several steps read handles
 * that earlier steps stored in the result, so the order of the calls matters.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Injection;
using ScrapSaucer.Engine.Scenes;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Guidance;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.Pause;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Settings;
using ScrapSaucer.Game.Title;
using ScrapSaucer.Game.Tutorials;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Scenes;

/// <summary>
/// Assembles the run-wide scene out of the features' builders: light, services, canvases, joystick, menus, and the
/// installer that binds the services into its context.
/// </summary>
internal static class ServicesSceneBuilder
{
    public static void Build(Scene scene, GameContent content, ServicesScene result)
    {
        var balance = content.Balance;
        SunBuilder.Build();

        var root = new GameObject("Game Services");
        var installer = root.AddComponent<ServicesInstaller>();
        var levelLoader = root.AddComponent<LevelLoader>();
        levelLoader._waitTime = balance.LevelLoadWait;
        levelLoader._levelsList = new LevelsList { Levels = content.LevelNames };
        var analytics = root.AddComponent<Analytics>();
        var canvasSetter = root.AddComponent<CanvasSetter>();
        var particlesSpawner = root.AddComponent<ParticlesSpawner>();
        particlesSpawner._fireBallParticlesPool._item = FireballBuilder.Fireball(root.Transform, balance.People);

        var joyStick = JoystickBuilder.Build(balance.Joystick);
        var hud = HudBuilder.Build(balance, root.Transform);
        result.SurfaceReadout = SurfaceReadoutBuilder.Plate(hud.Canvas.Transform);
        result.TutorialPlate = TutorialBuilder.Plate(hud.Prompts.Transform);
        result.StrengthHint = StrengthNoticeBuilder.Plate(hud.Prompts.Transform);
        // The strength hint and the tutorial plate are read back from the result, so both must be
        // built by now.
        PromptSlotBuilder.Admit(hud.Prompts, hud.FullPlate, result.StrengthHint, hud.DayPlate, result.TutorialPlate);
        var upgrades = UpgradeScreenBuilder.Build(root.Transform, balance, result);
        var win = WinScreenBuilder.Build(balance.CanvasShowDuration, result);
        var ready = SmallCanvases.Ready(balance.CanvasShowDuration);
        var defeat = SmallCanvases.Defeat(balance.CanvasShowDuration);
        var camera = SmallCanvases.Camera();
        canvasSetter._canvases = [hud.Canvas, win, ready, defeat, upgrades.Canvas, camera];
        // Stores the title card, pause menu and sound settings in the result, which the lines
        // below read. Before this call those properties hold null in spite of their non-nullable
        // types.
        BuildPauseAndTitle(root, result, joyStick, upgrades.Canvas, win);
        hud.Prompts._gate._screens = [win, upgrades.Canvas];
        hud.Prompts._gate._titleCard = result.TitleCard;
        result.Screens = Menus.MenusBuilder.Build(root, content, result, result.PauseMenu, result.SoundSettings);

        // InstallBindings binds these fields as they stand and also reads StrengthUpgrader off
        // _allUpgrades, so they are filled before the context is given that method. A further
        // service needs a field on the installer, a line here and a binding.
        installer._joyStick = joyStick;
        installer._levelLoader = levelLoader;
        installer._canvasSetter = canvasSetter;
        installer._upgradeCanvas = upgrades.Canvas;
        installer._mainBaseCanvas = hud.Canvas;
        installer._moneyCounter = hud.MoneyCounter;
        installer._allUpgrades = upgrades.AllUpgrades;
        installer._uiSkinSetter = upgrades.SkinSetter;
        installer._dayFiller = hud.DayFiller;
        installer._particlesSpawner = particlesSpawner;
        installer._fullPlate = hud.FullPlate;
        installer._dayPlate = hud.DayPlate;
        installer._analytics = analytics;

        result.WinCanvas = win;
        // The result's bound properties, such as MoneyCounter, resolve through this context, so
        // reading one earlier in the build would meet a null Context.
        result.Context = new SceneContext(new DiContainer(), installer.InstallBindings);
        scene.Context = result.Context;
    }

    private static void BuildPauseAndTitle(GameObject root, ServicesScene result, JoyStick joyStick, UpgradeCanvas upgrades, WinBaseCanvas win)
    {
        var sound = root.AddComponent<Settings.SoundSettings>();
        MuteIndicatorBuilder.Build(sound);
        var pause = PauseMenuBuilder.Build(root.Transform, sound, result);
        result.SoundSettings = sound;
        result.PauseMenu = pause;
        result.KeySteering = new Player.KeySteering(joyStick, pause, upgrades, win);
        var navigator = root.AddComponent<MenuNavigator>();
        navigator._pauseMenu = pause;
        navigator._screens = [upgrades, win];
        result.MenuNavigator = navigator;
        result.TitleCard = TitleCardBuilder.Build();
        // The pause menu is built before the title card, so it gets this reference afterwards.
        pause._titleCard = result.TitleCard;
    }
}
