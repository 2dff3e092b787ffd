namespace ScrapSaucer.Engine.Injection;

/// <summary>One single-instance binding: either an authored instance or a type the container creates.</summary>
internal sealed class Binding
{
    public Binding(Type concreteType, object? instance)
    {
        ConcreteType = concreteType;
        Instance = instance;
    }

    public Type ConcreteType { get; }

    public object? Instance { get; set; }

    /// <summary>Set while the instance's constructor arguments are being resolved, to catch cycles.</summary>
    public bool IsCreating { get; set; }
}
