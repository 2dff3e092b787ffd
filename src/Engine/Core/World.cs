using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Routines;
using ScrapSaucer.Engine.Scenes;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;

namespace ScrapSaucer.Engine.Core;

/// <summary>
/// Owns time, scenes, routines and the engine systems, and steps them in the contract's frame order. Statics of the
/// game reach the world through <see cref="Current"/>, which is per thread so parallel tests keep their own worlds.
/// <para>
/// The engine's systems are made here, in the order of the frame phase each first acts in (input, trigger pass,
/// agents, tweens, sequences, particles), so every world runs them alike whoever touches one first. Systems of the
/// game follow through <see cref="AddSystem"/>, registered in one place when the game's world is made.
/// </para>
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? t_current;

    private readonly List<WorldSystem> _systems = new();
    private readonly List<TypeRegistry> _registries = new();
    // Sized for a unit or a person taken from a reserve: growing it in play would allocate in that frame.
    private readonly List<Component> _renumbering = new(256);
    private readonly Dictionary<Type, TypeRegistry> _registryByType = new();
    // Made with the world: a lambda's delegate is made at its first use, which may fall in play (a unit's purchase).
    private readonly Comparison<Component> _byCreation = static (a, b) => a.Sequence.CompareTo(b.Sequence);
    private double _fixedAccumulator;
    private long _sequence;

    public World(int seed = 0)
    {
        Time = new WorldTime();
        Random = new GameRandom(seed);
        Log = new DebugLog();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Rendering = new RenderRegistry();
        DebugLines = new DebugLines(Time);
        UI = AddSystem(new UISystem(this));
        Input = AddSystem(new InputState(this));
        Physics = AddSystem(new PhysicsSystem(this));
        Navigation = AddSystem(new NavigationSystem(this));
        Tweens = AddSystem(new TweenSystem(this));
        UIAnimations = AddSystem(new UIAnimationSystem(this));
        Particles = AddSystem(new ParticleSystems(this));
        Effects = AddSystem(new EffectsServices(this));
        MakeCurrent();
    }

    public static World Current => t_current ?? throw new InvalidOperationException("No world is current on this thread.");

    public static World? CurrentOrNull => t_current;

    public WorldTime Time { get; }

    public GameRandom Random { get; }

    public DebugLog Log { get; }

    public SceneManager Scenes { get; }

    public RenderRegistry Rendering { get; }

    /// <summary>World-space lines for the host's development view.</summary>
    public DebugLines DebugLines { get; }

    /// <summary>Canvases, world-space signs and the pointer events; also lays out the world's labels after late update.</summary>
    public UISystem UI { get; }

    /// <summary>The frame's stick, keys and pointer as the host wrote them before the step.</summary>
    public InputState Input { get; }

    public PhysicsSystem Physics { get; }

    public NavigationSystem Navigation { get; }

    public TweenSystem Tweens { get; }

    public UIAnimationSystem UIAnimations { get; }

    public ParticleSystems Particles { get; }

    /// <summary>Haptics, sound, analytics and camera shake: no frame phase of its own.</summary>
    public EffectsServices Effects { get; }

    /// <summary>Every system in the order the frame runs them within each phase.</summary>
    public IReadOnlyList<WorldSystem> Systems => _systems;

    /// <summary>Saved progress; in memory until the host gives the world its file store.</summary>
    public IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();

    /// <summary>When false (tests), exceptions from game code propagate; the host turns this on to log and go on.</summary>
    public bool CatchExceptions { get; set; }

    public int ExceptionCount { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>, so game code can end the run from inside a step.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal bool ShouldCatch => CatchExceptions;

    /// <summary>The live camera on an object tagged "MainCamera", else null.</summary>
    public Camera? MainCamera => Rendering.FindMainCamera();

    public void MakeCurrent() => t_current = this;

    /// <summary>
    /// Appends a system after those already there. Systems join before the first step and one of each type, so the
    /// order stays the one set when the world was made.
    /// </summary>
    public T AddSystem<T>(T system) where T : WorldSystem
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!ReferenceEquals(system.World, this))
        {
            throw new ArgumentException($"The {typeof(T).Name} was made for another world.", nameof(system));
        }

        if (Time.FrameCount > 0)
        {
            throw new InvalidOperationException($"The {typeof(T).Name} comes too late: systems join before the world's first step.");
        }

        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].GetType() == system.GetType())
            {
                throw new InvalidOperationException($"The world already has a {typeof(T).Name}.");
            }
        }

        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : WorldSystem
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>One frame step, in the contract's order.</summary>
    public void Step(float frameSeconds)
    {
        MakeCurrent();
        if (frameSeconds < 0f || float.IsNaN(frameSeconds))
        {
            frameSeconds = 0f;
        }

        if (Time.Paused)
        {
            StepPaused();
            return;
        }

        Time.FrameCount++;
        Time.FrameDeltaTime = frameSeconds;
        Time.DeltaTime = frameSeconds;
        Time.TimeAsDouble += frameSeconds;

        Lifecycle.RunPendingStarts();

        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].DeliverInput();
        }

        RunFixedSteps(frameSeconds);

        Time.DeltaTime = frameSeconds;
        Lifecycle.Walk(FrameListKind.Update);
        TickContexts(fixedStep: false);
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].AfterUpdate(frameSeconds);
        }

        Routines.ResumeDue();

        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].AdvanceTweens(frameSeconds);
        }

        Lifecycle.Walk(FrameListKind.LateUpdate);
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].AfterLateUpdate(frameSeconds);
        }

        Lifecycle.ProcessDestroyQueue();
        Scenes.ProcessPending();
    }

    /// <summary>Readies room for <paramref name="count"/> routines running at once, so starting them later allocates nothing in the engine.</summary>
    public void ReserveRoutines(int count) => Routines.Reserve(count);

    /// <summary>The world asks its host to end the run; the host then calls <see cref="Quit"/>.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Marks an object for destruction at the end of the frame (at once when its scene is not running).</summary>
    public void Destroy(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        Lifecycle.Destroy(gameObject);
    }

    public void DestroyImmediate(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        Lifecycle.DestroyNow(gameObject);
    }

    /// <summary>The first live component of type T among the loaded scenes, in scene and hierarchy order.</summary>
    public T? FindFirstObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // A lookup repeated each frame until its object appears (a menu with no level) reads the type's list, not the world.
        if (!Registry<T>().HasAny(includeInactive))
        {
            return null;
        }

        var scenes = Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = scene.GetRoot(i).GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Every component of type T in the loaded scenes (live ones unless <paramref name="includeInactive"/>), in
    /// creation order. The first query of a type walks the scenes once; later ones read that type's registry.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        Registry<T>(results).Collect(results, includeInactive);
    }

    /// <summary>The registry of T, made at the first query of the type; <paramref name="scratch"/> (emptied) lends room for the walk.</summary>
    private TypeRegistry<T> Registry<T>(List<T>? scratch = null) where T : class
    {
        if (_registryByType.TryGetValue(typeof(T), out var known))
        {
            return (TypeRegistry<T>)known;
        }

        var registry = new TypeRegistry<T>();
        var existing = scratch ?? new List<T>();
        existing.Clear();
        // Everything made so far, the scene being built included, so no member made before the first query is missed.
        var scenes = Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            CollectAll(scenes[s], existing);
        }

        if (Scenes.BuildingScene is { } building && !building.IsLoaded)
        {
            CollectAll(building, existing);
        }

        registry.Fill(existing, _byCreation);
        existing.Clear();
        _registryByType.Add(typeof(T), registry);
        _registries.Add(registry);
        return registry;
    }

    public void NotifyApplicationFocus(bool hasFocus)
    {
        MakeCurrent();
        Lifecycle.Broadcast(HookMask.ApplicationFocus, hasFocus);
    }

    /// <summary>Tells live behaviours the application quits, then unloads every scene so every OnDisable runs.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        MakeCurrent();
        IsQuitting = true;
        Lifecycle.Broadcast(HookMask.ApplicationQuit, hasFocus: false);
        Scenes.UnloadAll();
    }

    internal long NextSequence() => ++_sequence;

    private static void CollectAll<T>(Scene scene, List<T> results) where T : class
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            scene.GetRoot(i).CollectInChildren(results, includeInactive: true);
        }
    }

    /// <summary>
    /// Gives every component under <paramref name="root"/>, in its creation order, the next numbers, and moves it to the
    /// end of the lists by type, as though the copy were made now. Only for a copy that has never been alive, so it is
    /// in no per-frame list and no physics yet.
    /// </summary>
    internal void RenumberAsNew(GameObject root)
    {
        var components = _renumbering;
        components.Clear();
        root.CollectInChildren(components, includeInactive: true);
        components.Sort(_byCreation);
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component.Sequence = NextSequence();
            for (var r = 0; r < _registries.Count; r++)
            {
                _registries[r].MoveToEnd(component);
            }
        }

        components.Clear();
    }

    internal void OnComponentMade(Component component)
    {
        for (var i = 0; i < _registries.Count; i++)
        {
            _registries[i].Offer(component);
        }
    }

    internal void ReportException(Exception exception, object? source)
    {
        ExceptionCount++;
        Log.Error($"Exception in {source}: {exception}");
        if (!CatchExceptions)
        {
            throw new InvalidOperationException($"Unhandled exception in {source}.", exception);
        }
    }

    private void StepPaused()
    {
        // UI input still works (a pause menu is clicked), but nothing that moves with game time runs.
        Time.FrameCount++;
        Time.FrameDeltaTime = 0f;
        Time.DeltaTime = 0f;
        Lifecycle.RunPendingStarts();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].DeliverInput();
        }

        Lifecycle.ProcessDestroyQueue();
        Scenes.ProcessPending();
    }

    private void RunFixedSteps(float frameSeconds)
    {
        var step = Time.FixedDeltaTime;
        _fixedAccumulator += frameSeconds;
        var steps = 0;
        // A small tolerance keeps 1/60 s frames from drifting a step late through rounding.
        while (_fixedAccumulator + 1e-7 >= step && steps < Time.MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            Time.FixedTimeAsDouble += step;
            Time.InFixedStep = true;
            Time.DeltaTime = step;
            Lifecycle.Walk(FrameListKind.FixedUpdate);
            TickContexts(fixedStep: true);
            for (var i = 0; i < _systems.Count; i++)
            {
                _systems[i].AfterFixedStep();
            }

            Time.InFixedStep = false;
        }

        if (steps == Time.MaxFixedStepsPerFrame && _fixedAccumulator >= step)
        {
            // Too far behind: drop the backlog rather than spiral.
            _fixedAccumulator = 0;
        }

    }

    private void TickContexts(bool fixedStep)
    {
        var scenes = Scenes.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            var context = scenes[i].Context;
            if (context is null || !scenes[i].IsRunning)
            {
                continue;
            }

            try
            {
                if (fixedStep)
                {
                    context.FixedTick();
                }
                else
                {
                    context.Tick();
                }
            }
            catch (Exception exception) when (CatchExceptions)
            {
                ReportException(exception, scenes[i]);
            }
        }
    }
}
