using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.AnalyticsEvents;

/// <summary>What happened in a run, counted as it happens, for the host's end-of-run report.</summary>
public sealed class RunFigures : WorldSystem
{
    internal RunFigures(World world)
        : base(world)
    {
    }

    public int PartsCollected { get; private set; }

    public int PartsDelivered { get; private set; }

    public int BuildingsBroken { get; private set; }

    public int UpgradesBought { get; private set; }

    public int DaysCompleted { get; private set; }

    /// <summary>Game seconds each completed level took, from its scene's first day to its last met quota.</summary>
    public IReadOnlyList<double> LevelSeconds => _levelSeconds;

    private readonly List<double> _levelSeconds = new();
    private double _levelStartedAt;

    public int TutorialStepsCompleted { get; private set; }

    /// <summary>Unit saucers at work in the current level.</summary>
    public int Units { get; private set; }

    /// <summary>Raised as each count grows, for the long-term counts the milestones keep.</summary>
    public event Action? onPartDelivered;

    public event Action? onBuildingBroken;

    public event Action? onUpgradeBought;

    /// <summary>A level's last quota was met; the argument is the game seconds it took.</summary>
    public event Action<double>? onLevelCompleted;

    public static RunFigures Of(World world) => GameWorld.SystemOf<RunFigures>(world);

    internal static void PartCollected()
    {
        if (Current() is { } f)
        {
            f.PartsCollected++;
        }
    }

    internal static void PartDelivered()
    {
        if (Current() is { } f)
        {
            f.PartsDelivered++;
            f.onPartDelivered?.Invoke();
        }
    }

    internal static void BuildingBroken()
    {
        if (Current() is { } f)
        {
            f.BuildingsBroken++;
            f.onBuildingBroken?.Invoke();
        }
    }

    internal static void UpgradeBought()
    {
        if (Current() is { } f)
        {
            f.UpgradesBought++;
            f.onUpgradeBought?.Invoke();
        }
    }

    internal static void DayCompleted()
    {
        if (Current() is { } f)
        {
            f.DaysCompleted++;
        }
    }

    internal static void LevelStarted()
    {
        if (World.CurrentOrNull is { } world)
        {
            Of(world)._levelStartedAt = world.Time.TimeAsDouble;
        }
    }

    internal static void LevelCompleted()
    {
        if (World.CurrentOrNull is { } world)
        {
            var figures = Of(world);
            var seconds = Math.Round(world.Time.TimeAsDouble - figures._levelStartedAt, 2);
            figures._levelSeconds.Add(seconds);
            figures.onLevelCompleted?.Invoke(seconds);
        }
    }

    internal static void UnitsAtWork(int count)
    {
        if (World.CurrentOrNull is { } world)
        {
            Of(world).Units = count;
        }
    }

    internal static void TutorialStepCompleted()
    {
        if (Current() is { } f)
        {
            f.TutorialStepsCompleted++;
        }
    }

    // A plain branch, not a lambda per count: a static lambda's delegate is made on its first call, in play.
    private static RunFigures? Current() => World.CurrentOrNull is { } world ? Of(world) : null;
}
