using System.Numerics;

namespace ScrapSaucer.Engine.Physics;

/// <summary>
/// A box in the object's local space (<see cref="Collider.Center"/>, <see cref="Size"/>), scaled by the transform and
/// turned with it: an oriented box, not its world-aligned hull.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        var transform = Transform;
        var world = transform.LocalToWorldMatrix;
        // Row lengths of the world matrix are the lossy scale along each local axis, also under rotated parents.
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        return ColliderShape.Box(Vector3.Transform(Center, world), transform.Rotation, Vector3.Abs(Size) * 0.5f * scale);
    }
}
