using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Physics;

/// <summary>
/// A trigger-physics shape. Concrete shapes say where they are in the world; the physics system pairs them.
/// A collider takes part in the trigger pass while it is live and has started.
/// </summary>
public abstract class Collider : Behaviour, ITransformWatcher
{
    [NotCloned]
    private PhysicsSystem? _system;

    private Vector3 _center;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>(true);

    /// <summary>The world-space box around the shape at the transform's current placement.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    /// <summary>Its small id in the broad-phase grid while registered, else -1.</summary>
    internal int GridId { get; set; } = -1;

    /// <summary>True while the collider is registered with its world's physics system.</summary>
    internal bool IsRegistered => _system is not null;

    /// <summary>Its shape may differ from the one the grid holds: moved, reshaped or not binned since it registered.</summary>
    [field: NotCloned]
    internal bool IsMoved { get; set; }

    /// <summary>The trigger pass that last put it in the grid.</summary>
    [field: NotCloned]
    internal int BinnedPass { get; set; } = -1;

    [field: NotCloned]
    ITransformWatcher? ITransformWatcher.NextWatcher { get; set; }

    void ITransformWatcher.OnWorldChanged() => _system?.MarkMoved(this);

    /// <summary>A shape setting changed: the grid's copy is stale until the next pass.</summary>
    private protected void ShapeChanged() => _system?.MarkMoved(this);

    /// <summary>The shape in world space at the transform's current placement.</summary>
    internal abstract ColliderShape ComputeShape();

    // Colliders are made when a level is built (parts wait inactive until a break), so the pass sizes its buffers then.
    private protected override void AfterAttached() => World.Physics.ReserveFor(this);

    // A level's colliders go with it, so the next level's reuse the room they had instead of doubling the buffers.
    private protected override void AfterDestroyed() => World.Physics.ReleaseReserve();

    private protected override void EngineEnable()
    {
        _system = World.Physics;
        _system.Register(this);
        Transform.AddWatcher(this);
    }

    private protected override void EngineDisable()
    {
        if (_system is not null)
        {
            Transform.RemoveWatcher(this);
            _system.Unregister(this);
        }

        _system = null;
    }
}
