using System.Numerics;

namespace ScrapSaucer.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/> in local space; the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        var world = Transform.LocalToWorldMatrix;
        // One root of the largest squared row length: the pass computes this for every collider each step.
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return ColliderShape.Sphere(Vector3.Transform(Center, world), MathF.Abs(Radius) * scale);
    }
}
