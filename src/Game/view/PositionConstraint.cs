using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.View;

/// <summary>Keeps an object at a fixed offset below or beside a target that it is not parented to (the detached part stack).</summary>
public sealed class PositionConstraint : Behaviour
{
    internal Transform? _target;
    internal Vector3 _offset;
    internal bool _followYaw = true;

    protected override void FixedUpdate() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (!Component.IsAlive(_target))
        {
            return;
        }

        Transform.Position = _target!.Position + _offset;
        if (_followYaw)
        {
            var forward = _target.Forward;
            forward.Y = 0f;
            if (forward.LengthSquared() > 1e-6f)
            {
                Transform.Rotation = Transform.LookRotation(forward, Vector3.UnitY);
            }
        }
    }
}
