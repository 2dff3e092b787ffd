/*
 * Keeps one set of run counters per world. The static methods are called as things happen; each
 * finds the current world, gets or creates its figures through Of, and changes them, or does
 * nothing when there is no current world. LevelStarted must come before LevelCompleted, which
 * measures from the last start recorded.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Foundation;

/// <summary>What happened in a run, counted as it happens, for the host's end-of-run report.</summary>
public sealed class RunFigures : WorldSystem
{
    public RunFigures(World world)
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
    /// <summary>
    /// World time of the latest LevelStarted; stays 0 until the first, so a level completed without
    /// one is measured from time zero.
    /// </summary>
    private double _levelStartedAt;

    public int TutorialStepsCompleted { get; private set; }

    /// <summary>Unit saucers at work in the current level.</summary>
    public int Units { get; private set; }

    /// <summary>
    /// Creates the system on first use, so a report read before anything happened sees zeros rather
    /// than null.
    /// </summary>
    public static RunFigures Of(World world) => world.GetSystem<RunFigures>() ?? world.AddSystem(new RunFigures(world));

    internal static void PartCollected() => Count(static f => f.PartsCollected++);

    internal static void PartDelivered() => Count(static f => f.PartsDelivered++);

    internal static void BuildingBroken() => Count(static f => f.BuildingsBroken++);

    internal static void UpgradeBought() => Count(static f => f.UpgradesBought++);

    internal static void DayCompleted() => Count(static f => f.DaysCompleted++);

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
            // Rounded to hundredths: a start at 120.5 and an end at 185.256 add 64.76. The start
            // is not reset, so a second call would measure from the same one.
            figures._levelSeconds.Add(Math.Round(world.Time.TimeAsDouble - figures._levelStartedAt, 2));
        }
    }

    internal static void UnitsAtWork(int count)
    {
        if (World.CurrentOrNull is { } world)
        {
            // Replaces the number rather than adding to it, so callers pass the full count.
            Of(world).Units = count;
        }
    }

    internal static void TutorialStepCompleted() => Count(static f => f.TutorialStepsCompleted++);

    private static void Count(Action<RunFigures> increment)
    {
        if (World.CurrentOrNull is { } world)
        {
            increment(Of(world));
        }
    }
}
