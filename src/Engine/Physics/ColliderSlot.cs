using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Physics;

/// <summary>A collider's state frozen for one trigger pass, so every test of the pass sees the same placement.</summary>
internal readonly struct ColliderSlot
{
    public ColliderSlot(Collider collider, ColliderShape shape, Bounds bounds)
    {
        Collider = collider;
        Owner = collider.GameObject;
        Shape = shape;
        Bounds = bounds;
        IsTrigger = collider.IsTrigger;
    }

    public Collider Collider { get; }

    public GameObject Owner { get; }

    public ColliderShape Shape { get; }

    public Bounds Bounds { get; }

    public bool IsTrigger { get; }
}
