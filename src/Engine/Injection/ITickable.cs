namespace ScrapSaucer.Engine.Injection;

/// <summary>Called by its container once per frame.</summary>
public interface ITickable
{
    void Tick();
}
