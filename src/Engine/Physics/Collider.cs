using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Physics;

/// <summary>A trigger-physics shape. Concrete shapes say how they overlap; the physics system pairs them.</summary>
public abstract class Collider : Behaviour
{
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>(true);
}
