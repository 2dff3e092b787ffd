/*
 * Assembles the menu side of the services scene: the screen stack, the milestone tracker, the
 * level progress and each screen, then the button listeners. The order follows the dependencies,
 * since each builder takes objects made before it. The stack and the pause menu hold each other,
 * because opening a screen hides the pause menu and going back may restore it. The returned object
 * hands the finished parts to callers.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Finale;
using ScrapSaucer.Game.LevelMap;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Pause;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Game.Menus;

/// <summary>Builds the progress keepers and the menu screens on the services object and wires the buttons that open them.</summary>
internal static class MenusBuilder
{
    // Long enough to read a milestone's name and line.
    private const float MilestonePlateSeconds = 3f;

    public static MenuScreens Build(GameObject root, GameContent content, ServicesScene result, PauseMenu pause, SoundSettings sound)
    {
        // A level counts as made from map data when its content carries a credit; the tracker uses
        // this set for the measure of finished map levels.
        var mapLevels = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in content.LevelNames)
        {
            if (content.Levels[level].Credit is not null)
            {
                mapLevels.Add(level);
            }
        }

        var stack = root.AddComponent<ScreenStack>();
        stack._pause = pause;
        pause._screens = stack;
        result.MenuNavigator._menuScreens = stack;

        var plate = MilestonesBuilder.Plate(MilestonePlateSeconds);
        // The money counter and analytics are not set here but through Construct, which has to run
        // before the tracker is enabled, as enabling subscribes to the money counter.
        var tracker = root.AddComponent<MilestoneTracker>();
        tracker._levels = content.LevelNames;
        tracker._mapLevels = mapLevels;
        tracker._stars = content.Balance.Stars;
        tracker._plate = plate;

        var progress = root.AddComponent<LevelProgress>();
        progress._levels = content.LevelNames;
        progress._ownLevels = content.OwnLevels;
        progress._stars = content.Balance.Stars;
        progress._milestones = tracker;

        WinStarsBuilder.Build(result.WinPanel, result.WinPanel.Parent!.GameObject, progress);
        // The milestones screen goes into the level map, and the level map into the finale, so
        // these three cannot be reordered.
        var milestones = MilestonesBuilder.Screen(tracker, stack);
        var levelMap = LevelMapBuilder.Build(content, progress, stack, tracker, milestones);
        var finale = FinaleBuilder.Build(progress, tracker, stack, levelMap);
        var settings = SettingsScreenBuilder.Build(sound, pause, stack);
        var credits = InfoScreensBuilder.Credits(stack);
        var controls = InfoScreensBuilder.ControlsScreen(stack);

        // The menu and the win panel open the same level map instance, so the stack never holds
        // two of them.
        result.LevelMapButton.OnClick.AddListener(() => stack.Open(levelMap));
        result.SettingsButton.OnClick.AddListener(() => stack.Open(settings));
        result.CreditsButton.OnClick.AddListener(() => stack.Open(credits));
        result.ControlsButton.OnClick.AddListener(() => stack.Open(controls));
        result.WinMapButton.OnClick.AddListener(() => stack.Open(levelMap));
        // The finale decides what follows a win, so this button does not open a screen directly.
        result.NextLevelButton.OnClick.AddListener(finale.NextFromWin);

        return new MenuScreens
        {
            Stack = stack,
            LevelMap = levelMap,
            Milestones = milestones,
            Finale = finale,
            Settings = settings,
            Credits = credits,
            Controls = controls,
            Progress = progress,
            Tracker = tracker,
            MilestonePlate = plate,
        };
    }
}
