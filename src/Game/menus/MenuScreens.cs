using ScrapSaucer.Game.Finale;
using ScrapSaucer.Game.LevelMap;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Game.Menus;

/// <summary>The menu screens and the progress they show, as the host, the report and tests reach them.</summary>
public sealed class MenuScreens
{
    public required ScreenStack Stack { get; init; }

    public required LevelMapScreen LevelMap { get; init; }

    public required MilestonesScreen Milestones { get; init; }

    public required FinaleScreen Finale { get; init; }

    public required SettingsScreen Settings { get; init; }

    public required StaticScreen Credits { get; init; }

    public required StaticScreen Controls { get; init; }

    public required LevelProgress Progress { get; init; }

    public required MilestoneTracker Tracker { get; init; }

    public required MilestonePlate MilestonePlate { get; init; }

    /// <summary>The screen of that name ("levelmap", "milestones", "finale", "settings", "credits", "controls"), or null.</summary>
    public MenuScreen? Named(string name) => name switch
    {
        "levelmap" => LevelMap,
        "milestones" => Milestones,
        "finale" => Finale,
        "settings" => Settings,
        "credits" => Credits,
        "controls" => Controls,
        _ => null,
    };
}
