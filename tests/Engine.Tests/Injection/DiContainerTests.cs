/*
 * Checks the life of a DiContainer: bindings are declared first, Start then creates the instances,
 * and after that the container resolves them, injects outside objects through their Construct
 * methods and drives its receivers. Children look things up in their parent as well, but not the
 * other way round. The small private classes at the end stand for services and targets, and
 * several write to a shared log, bound like any other instance, so that tests can compare the
 * order of calls.
 */
using ScrapSaucer.Engine.Injection;

namespace ScrapSaucer.Engine.Tests.Injection;

public sealed class DiContainerTests
{
    [Fact]
    public void ACreatedClassReceivesTheBoundInstancesThroughItsWidestConstructor()
    {
        var joyStick = new JoyStick();
        var container = new DiContainer();
        // Bound before the instance it needs: every binding is declared before Start resolves any.
        container.Bind<UserInput>();
        container.BindInstance(joyStick);
        container.Start();

        var userInput = container.Resolve<UserInput>();
        // UserInput also has a constructor without parameters that would leave JoyStick null, so
        // this shows the wider one was used.
        Assert.Same(joyStick, userInput.JoyStick);
        // A binding yields one shared instance, not a new one per request.
        Assert.Same(userInput, container.Resolve<UserInput>());
    }

    [Fact]
    public void StartCreatesEveryInstanceEagerlyInBindingOrder()
    {
        var log = new List<string>();
        var container = new DiContainer();
        container.BindInstance(log);
        container.Bind<First>();
        container.Bind<NeedsLater>();
        container.Bind<Later>();
        // Binding alone creates nothing.
        Assert.Empty(log);

        container.Start();

        // Binding order gives way to dependencies: NeedsLater comes second but needs Later, which
        // is therefore created first. When Later's own turn comes, the existing instance is kept,
        // so it is logged once.
        Assert.Equal(["First", "Later", "NeedsLater"], log);
        Assert.Same(container.Resolve<Later>(), container.Resolve<NeedsLater>().Later);
    }

    [Fact]
    public void AnInstanceCanAlsoBeResolvedThroughAnInterface()
    {
        var container = new DiContainer();
        // AlsoAs adds another key for the same instance; it does not create a second one.
        container.Bind<Analytics>().AlsoAs<IAnalytics>();
        container.Start();

        Assert.Same(container.Resolve<Analytics>(), container.Resolve<IAnalytics>());
    }

    [Fact]
    public void ConstructReceivesBoundInstancesOnPublicPrivateAndGenericBaseMethods()
    {
        var money = new MoneyCounter();
        var analytics = new Analytics();
        var container = new DiContainer();
        container.BindInstance(money);
        container.BindInstance(analytics);
        container.Start();

        var trash = new Trash();
        var upgrader = new StrengthUpgrader();
        var layered = new DerivedReceiver();

        Assert.True(container.Inject(trash));
        Assert.True(container.Inject(upgrader));
        Assert.True(container.Inject(layered));
        // Inject reports whether the target has a Construct to call; JoyStick has none, which is
        // not an error.
        Assert.False(container.Inject(new JoyStick()));

        Assert.Same(money, trash.MoneyCounter);
        Assert.Same(money, upgrader.MoneyCounter);
        Assert.Same(analytics, upgrader.Analytics);
        // Both classes declare their own Construct, and the base one runs first, so a derived
        // class can rely on what its base received.
        Assert.Equal(["base", "derived"], layered.Calls);

        // The second injection of a type uses the cached plan and behaves the same.
        var second = new StrengthUpgrader();
        container.Inject(second);
        Assert.Same(analytics, second.Analytics);
    }

    [Fact]
    public void AnOverriddenConstructRunsOnce()
    {
        var container = new DiContainer();
        container.BindInstance(new MoneyCounter());
        container.Start();

        var target = new OverridingReceiver();
        container.Inject(target);

        // The method appears on both the base and the derived class. Calling it once per level
        // would log "override" twice, because a virtual call ends in the override each time.
        Assert.Equal(["override"], target.Calls);
    }

    [Fact]
    public void AChildSeesItsParentAndNoContextSeesAnotherChild()
    {
        var services = new DiContainer();
        var particles = new ParticlesSpawner();
        services.BindInstance(particles);
        // A parent must be started before its children are.
        services.Start();

        var firstLevel = services.CreateChild();
        var firstSpawner = new HumanSpawner();
        firstLevel.BindInstance(firstSpawner);
        firstLevel.Start();

        var secondLevel = services.CreateChild();
        var secondSpawner = new HumanSpawner();
        secondLevel.BindInstance(secondSpawner);
        secondLevel.Bind<LevelService>();
        secondLevel.Start();

        var building = new Building();
        secondLevel.Inject(building);
        Assert.Same(secondSpawner, building.HumanSpawner);
        Assert.Same(particles, building.ParticlesSpawner);
        // LevelService is created by the child, with its particles spawner coming from the parent
        // and its human spawner from the child itself.
        Assert.Same(particles, secondLevel.Resolve<LevelService>().ParticlesSpawner);
        Assert.Same(firstSpawner, firstLevel.Resolve<HumanSpawner>());

        // A failed lookup through TryResolve gives null, while Inject throws below because the
        // parent cannot supply a HumanSpawner.
        Assert.Null(services.TryResolve(typeof(HumanSpawner)));
        Assert.Null(firstLevel.TryResolve(typeof(LevelService)));
        Assert.Throws<InvalidOperationException>(() => services.Inject(new Building()));
    }

    [Fact]
    public void InitializeRunsOnceBeforeTheFirstTickAndReceiversRunInBindingOrder()
    {
        var log = new List<string>();
        var container = new DiContainer();
        container.BindInstance(log);
        container.Bind<GameStarter>().AlsoAs<IInitializable>().AlsoAs<ITickable>().AlsoAs<IFixedTickable>();
        // The interfaces are registered here in the opposite order to GameStarter's. That does not
        // matter, since receivers run in the order of their bindings.
        container.Bind<SecondReceiver>().AlsoAs<ITickable>().AlsoAs<IInitializable>();
        // Implements the interfaces, but is registered under its own type only.
        container.Bind<UnregisteredReceiver>();
        container.Start();
        Assert.Empty(log);

        // The first tick runs the pending initialisation before it, so the explicit InitializeAll
        // that follows adds nothing to the log.
        container.TickAll();
        container.InitializeAll();
        container.FixedTickAll();
        container.TickAll();

        Assert.Equal(
            ["init A", "init B", "tick A", "tick B", "fixed A", "tick A", "tick B"],
            log);
    }

    [Fact]
    public void AMissingBindingForConstructNamesTheTargetAndTheParameter()
    {
        var container = new DiContainer();
        container.BindInstance(new ParticlesSpawner());
        container.Start();
        var building = new Building();

        var error = Assert.Throws<InvalidOperationException>(() => container.Inject(building));

        Assert.Equal(
            "Cannot inject Building: no binding for parameter 'humanSpawner' of type HumanSpawner in this container or its parents.",
            error.Message);
        // The first parameter could be resolved, yet it was not handed over: Construct is not
        // called unless its arguments are complete, so a failed injection leaves no half-filled
        // target.
        Assert.Null(building.ParticlesSpawner);
    }

    [Fact]
    public void AMissingConstructorArgumentNamesTheClassAndTheParameter()
    {
        var container = new DiContainer();
        container.Bind<UserInput>();

        // The error comes from Start, not from Bind. There is no fallback to the constructor
        // without parameters when the widest one cannot be satisfied.
        var error = Assert.Throws<InvalidOperationException>(container.Start);

        Assert.Contains("Cannot create UserInput: no binding for parameter 'joyStick' of type JoyStick", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("bound twice", "JoyStick is already bound in this container.")]
    [InlineData("unbound", "No binding for JoyStick in this container or its parents.")]
    [InlineData("not implemented", "Cannot register JoyStick as IAnalytics: it does not implement it.")]
    [InlineData("receiver twice", "GameStarter is already registered as ITickable.")]
    [InlineData("cycle", "Cannot create ChickenA: its constructor depends on itself through a cycle.")]
    [InlineData("bind after start", "Bindings must be declared before the container starts.")]
    [InlineData("resolve before start", "The container has not started yet; call Start() first.")]
    [InlineData("parent not started", "Start the parent container before its child.")]
    [InlineData("abstract", "Cannot bind IAnalytics to a created instance: it is not a concrete class. Bind an instance instead.")]
    [InlineData("tied constructors", "Cannot create Tied: several public constructors have the most parameters; keep one.")]
    [InlineData("two Construct", "TwoConstructs must declare a single, non-generic Construct method to be injected.")]
    public void MisuseIsAClearError(string misuse, string message)
    {
        var container = new DiContainer();
        // Each arm returns a delegate that runs inside Assert.Throws below, so an error in the
        // setup of a case is also caught and its message compared.
        Action act = misuse switch
        {
            "bound twice" => () => container.BindInstance(new JoyStick()).AlsoAs<JoyStick>(),
            "unbound" => () => Started(container).Resolve<JoyStick>(),
            "not implemented" => () => container.BindInstance(new JoyStick()).AlsoAs<IAnalytics>(),
            "receiver twice" => () => container.Bind<GameStarter>().AlsoAs<ITickable>().AlsoAs<ITickable>(),
            "cycle" => () => { container.Bind<ChickenA>(); container.Bind<ChickenB>(); container.Start(); }
            ,
            "bind after start" => () => Started(container).Bind<JoyStick>(),
            "resolve before start" => () => container.Resolve<JoyStick>(),
            "parent not started" => () => container.CreateChild().Start(),
            "abstract" => () => container.Bind<IAnalytics>(),
            "tied constructors" => () => { container.Bind<Tied>(); container.BindInstance(new JoyStick()); container.Start(); }
            ,
            "two Construct" => () => Started(container).Inject(new TwoConstructs()),
            _ => throw new ArgumentOutOfRangeException(nameof(misuse)),
        };

        var error = Assert.Throws<InvalidOperationException>(act);
        // The whole text is compared, so rewording a container message means changing the cases
        // above.
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void AMissingInstanceIsNamedByItsType()
    {
        // The null! silences the compiler so that the runtime check is reached.
        var error = Assert.Throws<ArgumentNullException>(() => new DiContainer().BindInstance<JoyStick>(null!));
        Assert.Contains("JoyStick", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the container it started, so a case can go on in one expression.
    /// </summary>
    private static DiContainer Started(DiContainer container)
    {
        container.Start();
        return container;
    }

    /// <summary>
    /// An empty class is enough here, as tests compare instances by reference.
    /// </summary>
    private sealed class JoyStick;

    private sealed class ParticlesSpawner;

    private sealed class HumanSpawner;

    private sealed class MoneyCounter;

    private interface IAnalytics;

    private sealed class Analytics : IAnalytics;

    private sealed class UserInput
    {
        public UserInput()
        {
        }

        public UserInput(JoyStick joyStick) => JoyStick = joyStick;

        public JoyStick? JoyStick { get; }
    }

    private sealed class First
    {
        public First(List<string> log) => log.Add("First");
    }

    private sealed class Later
    {
        public Later(List<string> log) => log.Add("Later");
    }

    private sealed class NeedsLater
    {
        public NeedsLater(List<string> log, Later later)
        {
            log.Add("NeedsLater");
            Later = later;
        }

        public Later Later { get; }
    }

    /// <summary>
    /// Needs one service from the parent and one from the level, so it can be created only in a
    /// container that sees both.
    /// </summary>
    private sealed class LevelService
    {
        public LevelService(ParticlesSpawner particlesSpawner, HumanSpawner humanSpawner)
        {
            ParticlesSpawner = particlesSpawner;
            _ = humanSpawner;
        }

        public ParticlesSpawner ParticlesSpawner { get; }
    }

    private sealed class Trash
    {
        public MoneyCounter? MoneyCounter { get; private set; }

        public void Construct(MoneyCounter moneyCounter) => MoneyCounter = moneyCounter;
    }

    private sealed class Building
    {
        public HumanSpawner? HumanSpawner { get; private set; }

        public ParticlesSpawner? ParticlesSpawner { get; private set; }

        /// <summary>
        /// Private on purpose of the test: injection must find it without public access. The
        /// particles spawner comes first, which the missing-binding test relies on.
        /// </summary>
        private void Construct(ParticlesSpawner particlesSpawner, HumanSpawner humanSpawner)
        {
            ParticlesSpawner = particlesSpawner;
            HumanSpawner = humanSpawner;
        }
    }

    private sealed class StrengthUpgrade;

    private abstract class Upgrader<T>
    {
        public MoneyCounter? MoneyCounter { get; private set; }

        public Analytics? Analytics { get; private set; }

        /// <summary>
        /// Reflection on a derived type does not list private methods of its base, so the container
        /// has to look at the base class itself, here a closed generic one.
        /// </summary>
        private void Construct(MoneyCounter moneyCounter, Analytics analytics)
        {
            MoneyCounter = moneyCounter;
            Analytics = analytics;
        }
    }

    private sealed class StrengthUpgrader : Upgrader<StrengthUpgrade>;

    private class BaseReceiver
    {
        public List<string> Calls { get; } = new();

        protected void Construct(MoneyCounter moneyCounter) => Calls.Add("base");
    }

    private sealed class DerivedReceiver : BaseReceiver
    {
        /// <summary>
        /// The different parameter makes this a separate method rather than an override, so both
        /// levels must be called.
        /// </summary>
        internal void Construct(Analytics analytics) => Calls.Add("derived");
    }

    private class VirtualReceiver
    {
        public List<string> Calls { get; } = new();

        public virtual void Construct(MoneyCounter moneyCounter) => Calls.Add("virtual");
    }

    private sealed class OverridingReceiver : VirtualReceiver
    {
        public override void Construct(MoneyCounter moneyCounter) => Calls.Add("override");
    }

    /// <summary>
    /// Two Construct methods in one class leave the choice open, unlike one per class along an
    /// inheritance chain.
    /// </summary>
    private sealed class TwoConstructs
    {
        public void Construct()
        {
        }

        public void Construct(JoyStick joyStick) => _ = joyStick;
    }

    /// <summary>
    /// Both constructors take one parameter, so neither is the widest.
    /// </summary>
    private sealed class Tied
    {
        public Tied(JoyStick joyStick) => _ = joyStick;

        public Tied(List<string> log) => _ = log;
    }

    /// <summary>
    /// ChickenA and ChickenB need each other in their constructors, so neither can be completed
    /// first.
    /// </summary>
    private sealed class ChickenA
    {
        public ChickenA(ChickenB egg) => _ = egg;
    }

    private sealed class ChickenB
    {
        public ChickenB(ChickenA chicken) => _ = chicken;
    }

    /// <summary>
    /// Each method logs its phase and the letter A, while SecondReceiver uses B, so the log shows
    /// both the phase order and the receiver order.
    /// </summary>
    private sealed class GameStarter : IInitializable, ITickable, IFixedTickable
    {
        private readonly List<string> _log;

        public GameStarter(List<string> log) => _log = log;

        public void Initialize() => _log.Add("init A");

        public void Tick() => _log.Add("tick A");

        public void FixedTick() => _log.Add("fixed A");
    }

    private sealed class SecondReceiver : IInitializable, ITickable
    {
        private readonly List<string> _log;

        public SecondReceiver(List<string> log) => _log = log;

        public void Initialize() => _log.Add("init B");

        public void Tick() => _log.Add("tick B");
    }

    /// <summary>
    /// Its log lines are missing from the expected list, so any call to it would fail the test:
    /// implementing an interface does not register a receiver.
    /// </summary>
    private sealed class UnregisteredReceiver : IInitializable, ITickable
    {
        private readonly List<string> _log;

        public UnregisteredReceiver(List<string> log) => _log = log;

        public void Initialize() => _log.Add("init unregistered");

        public void Tick() => _log.Add("tick unregistered");
    }
}
