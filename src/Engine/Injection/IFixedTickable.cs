namespace ScrapSaucer.Engine.Injection;

/// <summary>Called by its container once per physics step.</summary>
public interface IFixedTickable
{
    void FixedTick();
}
