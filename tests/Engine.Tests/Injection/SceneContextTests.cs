/*
 * Checks when a scene load injects its components and which container each dependency comes from.
 * StartServices loads a persistent scene whose container holds one Clock. RegisterLevel then
 * describes a level whose context is a child of that container and holds the level's own Spawner.
 * Clock and Consumer write the calls they receive into journals, and the tests compare these with
 * the expected order. StartServices has to come first, because a level needs the container it
 * returns.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Injection;

namespace ScrapSaucer.Engine.Tests.Injection;

public class SceneContextTests
{
    private sealed class Spawner : Behaviour
    {
    }

    private sealed class Clock : ITickable, IInitializable
    {
        public List<string> Journal { get; } = new();

        public void Initialize() => Journal.Add("Initialize");

        public void Tick() => Journal.Add("Tick");
    }

    /// <summary>A level component that needs a run-wide service and its own level's spawner.</summary>
    private sealed class Consumer : Behaviour
    {
        private Clock? _clock;
        private Spawner? _spawner;

        public List<string> Journal { get; set; } = new();

        public Spawner? SeenSpawner => _spawner;

        public void Construct(Clock clock, Spawner spawner)
        {
            _clock = clock;
            _spawner = spawner;
            Journal.Add($"Construct spawner={spawner.Name}");
        }

        /// <summary>
        /// The flag shows whether Construct had already run; with the order reversed the entry
        /// would read has=False.
        /// </summary>
        protected override void Awake() => Journal.Add($"Awake has={_spawner is not null}");

        protected override void OnEnable() => Journal.Add($"OnEnable clock={_clock is not null}");
    }

    private static (World World, DiContainer Services, Clock Clock) StartServices()
    {
        var world = new World();
        var clock = new Clock();
        // Filled in by the scene callback, so the non-null return below relies on LoadPersistent
        // having run that callback before it returns.
        DiContainer? services = null;
        world.Scenes.Register("services", scene =>
        {
            // One clock instance is exposed under both interfaces as well, so its journal catches
            // calls made through either of them.
            var context = new SceneContext(new DiContainer(), c => c.BindInstance(clock).AlsoAs<ITickable>().AlsoAs<IInitializable>());
            services = context.Container;
            scene.Context = context;
        });
        world.Scenes.LoadPersistent("services");
        return (world, services!, clock);
    }

    private static void RegisterLevel(World world, DiContainer services, string name, List<string> journal, bool consumerActive)
    {
        world.Scenes.Register(name, scene =>
        {
            var spawner = new GameObject($"{name}-spawner").AddComponent<Spawner>();
            var holder = new GameObject("consumer");
            // Set before the component is added, so an inactive holder gives Awake no moment to
            // run.
            holder.SetActive(consumerActive);
            holder.AddComponent(new Consumer { Journal = journal });
            // The spawner is bound in the child container, which keeps it apart from the spawners
            // of other levels while Clock still resolves through the parent.
            scene.Context = new SceneContext(services.CreateChild(), c => c.BindInstance(spawner));
        });
    }

    [Fact]
    public void ConstructRunsBeforeAnyLifecycleCallAndInitializeBeforeTheFirstTick()
    {
        var (world, services, clock) = StartServices();
        var journal = new List<string>();
        RegisterLevel(world, services, "level1", journal, consumerActive: true);

        world.Scenes.LoadImmediate("level1");
        world.Step(1f / 60f);

        Assert.Equal(new[] { "Construct spawner=level1-spawner", "Awake has=True", "OnEnable clock=True" }, journal);
        Assert.Equal(new[] { "Initialize", "Tick" }, clock.Journal);
    }

    [Fact]
    public void InactiveComponentsAreInjectedToo()
    {
        var (world, services, _) = StartServices();
        var journal = new List<string>();
        RegisterLevel(world, services, "level1", journal, consumerActive: false);

        world.Scenes.LoadImmediate("level1");

        // Injection has happened, but there is no Awake or OnEnable entry because the holder is
        // inactive.
        Assert.Equal(new[] { "Construct spawner=level1-spawner" }, journal);
    }

    [Fact]
    public void ALevelComponentGetsItsOwnLevelsBindingsAfterASceneChange()
    {
        var (world, services, _) = StartServices();
        var first = new List<string>();
        var second = new List<string>();
        RegisterLevel(world, services, "level1", first, consumerActive: true);
        RegisterLevel(world, services, "level2", second, consumerActive: true);
        world.Scenes.LoadImmediate("level1");

        // The change is requested here, and the asserts rely on a single Step to complete it.
        world.Scenes.LoadSceneAsync("level2");
        world.Step(1f / 60f);

        Assert.Equal("Construct spawner=level2-spawner", second[0]);
        var consumer = world.FindFirstObjectOfType<Consumer>()!;
        Assert.Equal("level2", consumer.SeenSpawner!.GameObject.Scene.Name);
        // The parent container does not see what its children bind, so a level's spawner cannot
        // leak into the run-wide services.
        Assert.Throws<InvalidOperationException>(() => services.Resolve<Spawner>());
    }
}
