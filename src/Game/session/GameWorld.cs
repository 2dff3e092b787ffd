using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Game.Session;

/// <summary>
/// Makes the world the game runs in: the engine's systems, then the game's own, always in this order, so the window,
/// the headless run, the bench and the tests all step a frame alike.
/// </summary>
public static class GameWorld
{
    private const int RoutineRoom = 256;
    private const int SharedRoutineRoom = 16;

    /// <param name="analyticsWriter">
    /// Makes the host's analytics recorder when it is a system of its own; it joins last, after the game's systems.
    /// </param>
    public static World Create(int seed = 0, Func<World, WorldSystem>? analyticsWriter = null)
    {
        var world = new World(seed);
        // Every part in flight to a full squad's stacks runs a routine: room for them all, so a big haul makes nothing.
        world.ReserveRoutines(RoutineRoom);
        ReservePerThreadRoutines();
        world.AddSystem(new RunFigures(world));
        world.AddSystem(new PlayerSettings(world));
        if (analyticsWriter is not null)
        {
            world.AddSystem(analyticsWriter(world));
        }

        return world;
    }

    /// <summary>
    /// Hands the world to the calling thread, which steps it from now on (a window's start builds it on another): it
    /// becomes current here, and the routines play rents from per-thread pools are readied here too.
    /// </summary>
    public static void MoveToThisThread(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        ReservePerThreadRoutines();
    }

    // The shared timers and fills and the collector's unloadings are pooled per thread, on the thread that steps the world.
    private static void ReservePerThreadRoutines()
    {
        Helpers.ReserveRoutines(SharedRoutineRoom);
        TrashUnloading.Reserve(Trash.MagnetRoom);
    }

    /// <summary>The game's system of type T in <paramref name="world"/>; a world not made by <see cref="Create"/> is a clear error.</summary>
    internal static T SystemOf<T>(World world) where T : WorldSystem
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<T>()
            ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}: a world the game runs in is made by {nameof(GameWorld)}.{nameof(Create)}.");
    }
}
