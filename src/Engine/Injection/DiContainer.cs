/*
 * Builds one object graph by constructor reflection, then drives the objects that asked for
 * callbacks. Bind and BindInstance fill a type-to-binding map and an ordered list, and the builder
 * they return adds aliases through AddAlias. Start walks the list; Instantiate, Create,
 * ResolveArguments and Lookup call each other recursively until the constructor arguments exist.
 * IsStarted divides the two phases: declaring throws once it is set, while resolving, injecting
 * and ticking throw before it.
 */
using System.Reflection;

namespace ScrapSaucer.Engine.Injection;

/// <summary>
/// A context of single-instance bindings. All bindings are declared first, then <see cref="Start"/>
/// creates every container-made instance in binding order (a constructor's dependencies first, when
/// they are bound later). A child sees its parent's bindings; a parent never sees a child's.
/// Receivers of <see cref="IInitializable"/>, <see cref="ITickable"/> and <see cref="IFixedTickable"/>
/// are called in binding order, and <see cref="IInitializable.Initialize"/> runs once before any tick.
/// </summary>
public sealed class DiContainer
{
    /// <summary>
    /// Keyed by the exact service type. Aliases point at the same Binding object, so every key of a
    /// binding reaches one instance.
    /// </summary>
    private readonly Dictionary<Type, Binding> _bindings = new();
    /// <summary>
    /// Gets one entry per Add and none for aliases, which makes it the creation order Start
    /// follows.
    /// </summary>
    private readonly List<Binding> _ordered = new();
    private readonly List<Type> _boundTypes = new();
    /// <summary>
    /// Receivers are held as bindings until Start, because a container-made instance does not exist
    /// yet while they are declared. The order is that of the AddAlias calls, which is binding order
    /// when each AlsoAs directly follows its bind.
    /// </summary>
    private readonly List<Binding> _initializableBindings = new();
    private readonly List<Binding> _tickableBindings = new();
    private readonly List<Binding> _fixedTickableBindings = new();
    private readonly List<IInitializable> _initializables = new();
    private readonly List<ITickable> _tickables = new();
    private readonly List<IFixedTickable> _fixedTickables = new();
    private bool _initialized;

    public DiContainer()
        : this(null)
    {
    }

    private DiContainer(DiContainer? parent)
    {
        Parent = parent;
    }

    public DiContainer? Parent { get; }

    /// <summary>The types bound in this container, in the order they were declared (not the parent's).</summary>
    public IReadOnlyList<Type> BoundTypes => _boundTypes;

    public bool IsStarted { get; private set; }

    public DiContainer CreateChild() => new(this);

    /// <summary>Binds an authored instance under <typeparamref name="T"/>.</summary>
    public BindingBuilder<T> BindInstance<T>(T instance)
        where T : class
    {
        if (instance is null)
        {
            throw new ArgumentNullException(nameof(instance), $"The instance to bind as {typeof(T).Name} is missing.");
        }

        // The runtime type is recorded rather than T, so an instance bound under an interface can
        // still take aliases that only its class implements.
        return Add<T>(new Binding(instance.GetType(), instance));
    }

    /// <summary>
    /// Binds <typeparamref name="T"/> to one instance the container creates at start, through the public
    /// constructor with the most parameters, each resolved by its type.
    /// </summary>
    public BindingBuilder<T> Bind<T>()
        where T : class
    {
        var type = typeof(T);
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InvalidOperationException(
                $"Cannot bind {type.Name} to a created instance: it is not a concrete class. Bind an instance instead.");
        }

        return Add<T>(new Binding(type, null));
    }

    public void Start()
    {
        ThrowIfStarted();
        // Lookup climbs into parents and would create their instances on demand, so an unstarted
        // parent would be built in the child's order instead of its own.
        if (Parent is { IsStarted: false })
        {
            throw new InvalidOperationException("Start the parent container before its child.");
        }

        // A binding already created as a dependency is skipped by Instantiate. If A takes B and is
        // bound first, A's turn creates B and then A, and B's own turn does nothing.
        foreach (var binding in _ordered)
        {
            Instantiate(binding);
        }

        // These casts hold because AddAlias checked the concrete type against the interface, and
        // the loop above left no Instance null.
        foreach (var binding in _initializableBindings)
        {
            _initializables.Add((IInitializable)binding.Instance!);
        }

        foreach (var binding in _tickableBindings)
        {
            _tickables.Add((ITickable)binding.Instance!);
        }

        foreach (var binding in _fixedTickableBindings)
        {
            _fixedTickables.Add((IFixedTickable)binding.Instance!);
        }

        // Set last, so a constructor that calls Resolve on this container during Start gets an
        // exception; dependencies have to arrive as parameters.
        IsStarted = true;
    }

    public T Resolve<T>()
        where T : class =>
        (T?)TryResolve(typeof(T))
        ?? throw new InvalidOperationException($"No binding for {typeof(T).Name} in this container or its parents.");

    /// <summary>The instance bound under <paramref name="type"/> here or in a parent; null when none is.</summary>
    public object? TryResolve(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfNotStarted();
        return Lookup(type);
    }

    /// <summary>
    /// Calls every <c>Construct</c> method of the target's type and its base types (public or not, base
    /// first) with the bound instances of its parameter types. Returns false when the type has none.
    /// </summary>
    public bool Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfNotStarted();
        var type = target.GetType();
        var plan = InjectionPlan.For(type);
        if (plan.Methods.Length == 0)
        {
            return false;
        }

        // Resolve everything first, so a missing binding leaves the target untouched.
        var arguments = new object[plan.Methods.Length][];
        for (var m = 0; m < plan.Methods.Length; m++)
        {
            arguments[m] = ResolveArguments(plan.Parameters[m], type, "inject");
        }

        // Runs in plan order, so a derived Construct can rely on what its base Construct stored.
        // DoNotWrapExceptions lets a failure reach the caller as its own type instead of a
        // TargetInvocationException.
        for (var m = 0; m < plan.Methods.Length; m++)
        {
            plan.Methods[m].Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments[m], null);
        }

        return true;
    }

    /// <summary>Calls every initialisation receiver once; later calls do nothing.</summary>
    public void InitializeAll()
    {
        ThrowIfNotStarted();
        if (_initialized)
        {
            return;
        }

        // Set before the loop, so a receiver that calls InitializeAll or TickAll from its
        // Initialize does not restart the loop.
        _initialized = true;
        for (var i = 0; i < _initializables.Count; i++)
        {
            _initializables[i].Initialize();
        }
    }

    public void TickAll()
    {
        // The first tick initialises if nothing else has. It also covers the started check, since
        // _initialized can only become true after InitializeAll has passed it.
        if (!_initialized)
        {
            InitializeAll();
        }

        for (var i = 0; i < _tickables.Count; i++)
        {
            _tickables[i].Tick();
        }
    }

    public void FixedTickAll()
    {
        if (!_initialized)
        {
            InitializeAll();
        }

        for (var i = 0; i < _fixedTickables.Count; i++)
        {
            _fixedTickables[i].FixedTick();
        }
    }

    /// <summary>
    /// The three receiver interfaces go to their lists and not into the map, so many bindings can
    /// share one and Resolve does not find them through such an alias. Any other service becomes a
    /// key and must be unique here.
    /// </summary>
    internal void AddAlias(Type service, Binding binding)
    {
        ThrowIfStarted();
        if (!service.IsAssignableFrom(binding.ConcreteType))
        {
            throw new InvalidOperationException(
                $"Cannot register {binding.ConcreteType.Name} as {service.Name}: it does not implement it.");
        }

        if (service == typeof(IInitializable))
        {
            AddReceiver(_initializableBindings, binding, service);
        }
        else if (service == typeof(ITickable))
        {
            AddReceiver(_tickableBindings, binding, service);
        }
        else if (service == typeof(IFixedTickable))
        {
            AddReceiver(_fixedTickableBindings, binding, service);
        }
        else
        {
            Register(service, binding);
        }
    }

    private BindingBuilder<T> Add<T>(Binding binding)
        where T : class
    {
        ThrowIfStarted();
        // Comes first because it throws on a duplicate type, leaving both lists without an entry
        // for a rejected binding.
        Register(typeof(T), binding);
        _ordered.Add(binding);
        _boundTypes.Add(typeof(T));
        return new BindingBuilder<T>(this, binding);
    }

    private void Register(Type service, Binding binding)
    {
        if (!_bindings.TryAdd(service, binding))
        {
            throw new InvalidOperationException($"{service.Name} is already bound in this container.");
        }
    }

    private static void AddReceiver(List<Binding> receivers, Binding binding, Type service)
    {
        // A second entry for the same binding would call the instance twice per pass.
        if (receivers.Contains(binding))
        {
            throw new InvalidOperationException($"{binding.ConcreteType.Name} is already registered as {service.Name}.");
        }

        receivers.Add(binding);
    }

    /// <summary>
    /// The nearest container wins, so a child's binding hides its parent's for the same type. Only
    /// exact keys match: a class bound as itself is not found by its interface without an alias.
    /// </summary>
    private object? Lookup(Type type)
    {
        for (var container = this; container != null; container = container.Parent)
        {
            if (container._bindings.TryGetValue(type, out var binding))
            {
                // The owning container creates the instance, so a parent's object never receives a
                // child's bindings.
                return container.Instantiate(binding);
            }
        }

        return null;
    }

    private object Instantiate(Binding binding)
    {
        if (binding.Instance != null)
        {
            return binding.Instance;
        }

        // If A needs B and B needs A, creating A flags A, creating B flags B, and looking up A
        // again lands here instead of recursing without end.
        if (binding.IsCreating)
        {
            throw new InvalidOperationException(
                $"Cannot create {binding.ConcreteType.Name}: its constructor depends on itself through a cycle.");
        }

        binding.IsCreating = true;
        try
        {
            binding.Instance = Create(binding.ConcreteType);
        }
        finally
        {
            // Cleared on failure too, so a later attempt reports the real cause and not a false
            // cycle.
            binding.IsCreating = false;
        }

        return binding.Instance;
    }

    private object Create(Type type)
    {
        var constructors = type.GetConstructors();
        if (constructors.Length == 0)
        {
            throw new InvalidOperationException($"Cannot create {type.Name}: it has no public constructor.");
        }

        var chosen = constructors[0];
        var tied = false;
        // A tie counts only at the highest parameter count. Counts 2, 2, 3 set tied at the second
        // constructor and clear it at the third, which is chosen; counts 1, 2, 2 end tied and
        // throw.
        for (var i = 1; i < constructors.Length; i++)
        {
            var count = constructors[i].GetParameters().Length;
            var best = chosen.GetParameters().Length;
            if (count > best)
            {
                chosen = constructors[i];
                tied = false;
            }
            else if (count == best)
            {
                tied = true;
            }
        }

        if (tied)
        {
            throw new InvalidOperationException(
                $"Cannot create {type.Name}: several public constructors have the most parameters; keep one.");
        }

        var arguments = ResolveArguments(chosen.GetParameters(), type, "create");
        return chosen.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private object[] ResolveArguments(ParameterInfo[] parameters, Type receiver, string verb)
    {
        var arguments = new object[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            // A parameter's default value is not used: an unbound type throws even when the
            // parameter is optional.
            arguments[i] = Lookup(parameter.ParameterType)
                ?? throw new InvalidOperationException(
                    $"Cannot {verb} {receiver.Name}: no binding for parameter '{parameter.Name}' of type " +
                    $"{parameter.ParameterType.Name} in this container or its parents.");
        }

        return arguments;
    }

    private void ThrowIfStarted()
    {
        if (IsStarted)
        {
            throw new InvalidOperationException("Bindings must be declared before the container starts.");
        }
    }

    private void ThrowIfNotStarted()
    {
        if (!IsStarted)
        {
            throw new InvalidOperationException("The container has not started yet; call Start() first.");
        }
    }
}
