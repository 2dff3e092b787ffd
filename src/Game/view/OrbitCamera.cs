/*
 * Swings its object round a centre at constant height, facing the centre, one turn in 30 seconds
 * at the default speed. Switching it on restarts the circle from StartOffset.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.View;

/// <summary>Circles slowly around a point while the district it looks at grows in.</summary>
public sealed class OrbitCamera : Behaviour
{
    internal Vector3 _center;
    internal float _degreesPerSecond = 12f;

    private float _angle;

    protected override void OnEnable()
    {
        _angle = 0f;
        Place();
    }

    protected override void LateUpdate()
    {
        _angle += _degreesPerSecond * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var radians = _angle * MathF.PI / 180f;
        var offset = StartOffset;
        // Turns the offset about the vertical axis: (0, 25, -30) at 90 degrees becomes (30, 25,
        // 0).
        var rotated = new Vector3(offset.X * MathF.Cos(radians) - offset.Z * MathF.Sin(radians), offset.Y, offset.X * MathF.Sin(radians) + offset.Z * MathF.Cos(radians));
        Transform.Position = _center + rotated;
        Transform.LookAt(_center);
    }

    internal Vector3 StartOffset { get; set; } = new(0f, 25f, -30f);
}
