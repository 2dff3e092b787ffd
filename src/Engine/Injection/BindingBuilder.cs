namespace ScrapSaucer.Engine.Injection;

/// <summary>Adds further registrations of the same single instance.</summary>
public readonly struct BindingBuilder<T>
    where T : class
{
    private readonly DiContainer _container;
    private readonly Binding _binding;

    internal BindingBuilder(DiContainer container, Binding binding)
    {
        _container = container;
        _binding = binding;
    }

    /// <summary>
    /// Also registers the instance under <typeparamref name="TInterface"/>. For <see cref="IInitializable"/>,
    /// <see cref="ITickable"/> and <see cref="IFixedTickable"/> it joins the container's receivers instead,
    /// in binding order; any number of bindings may do that.
    /// </summary>
    public BindingBuilder<T> AlsoAs<TInterface>()
        where TInterface : class
    {
        _container.AddAlias(typeof(TInterface), _binding);
        return this;
    }
}
