using System.Collections;
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.UI;

/// <summary>Spins its transforms about an axis in each one's own local space, at a constant speed, exactly while enabled.</summary>
public sealed class Rotate : Behaviour
{
    private Vector3 _rotateDirection = new(0f, 1f, 0f);
    private float _rotationSpeed;
    private Transform?[] _rotatables = [];

    /// <summary>The axis in each object's local space; a zero axis turns nothing.</summary>
    public Vector3 RotateDirection
    {
        get => _rotateDirection;
        set => _rotateDirection = value;
    }

    /// <summary>Degrees per second of game time.</summary>
    public float RotationSpeed
    {
        get => _rotationSpeed;
        set => _rotationSpeed = value;
    }

    /// <summary>The objects to spin, in order; empty or destroyed entries are skipped.</summary>
    public Transform?[] Rotatables
    {
        get => _rotatables;
        set => _rotatables = value ?? [];
    }

    protected override void OnEnable() => StartRoutine(SpinRoutine());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator SpinRoutine()
    {
        while (true)
        {
            var lengthSquared = _rotateDirection.LengthSquared();
            if (lengthSquared > 1e-12f)
            {
                var radians = _rotationSpeed * Time.DeltaTime * (MathF.PI / 180f);
                var turn = Quaternion.CreateFromAxisAngle(_rotateDirection / MathF.Sqrt(lengthSquared), radians);
                for (var i = 0; i < _rotatables.Length; i++)
                {
                    var target = _rotatables[i];
                    if (Component.IsAlive(target))
                    {
                        // The turn is applied first, so it is about the object's own axis.
                        target!.LocalRotation = Quaternion.Concatenate(turn, target.LocalRotation);
                    }
                }
            }

            yield return null;
        }
    }
}
