namespace ScrapSaucer.Engine.Injection;

/// <summary>Called once by its container, after the context has started and before the first tick.</summary>
public interface IInitializable
{
    void Initialize();
}
