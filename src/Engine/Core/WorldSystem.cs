namespace ScrapSaucer.Engine.Core;

/// <summary>
/// A service that the world drives at fixed points of its frame step (input, triggers, navigation, tweens). Within each
/// point systems run in the world's order: the engine's, made with the world, then those added before its first step.
/// </summary>
public abstract class WorldSystem
{
    protected WorldSystem(World world) => World = world;

    public World World { get; }

    /// <summary>After the pending Start calls: the host's pointer events of this frame.</summary>
    public virtual void DeliverInput() { }

    /// <summary>After each fixed step's FixedUpdate walk and physics-step receivers: the trigger pass.</summary>
    public virtual void AfterFixedStep() { }

    /// <summary>After the Update walk and per-frame receivers.</summary>
    public virtual void AfterUpdate(float deltaTime) { }

    /// <summary>After routines resume.</summary>
    public virtual void AdvanceTweens(float deltaTime) { }

    /// <summary>After LateUpdate, before deferred destruction.</summary>
    public virtual void AfterLateUpdate(float deltaTime) { }
}
