using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.View;

/// <summary>Turns an object about its up axis, and bobs it, for life in idle things (the saucer's rim, coins).</summary>
public sealed class Spinner : Behaviour
{
    internal float _degreesPerSecond = 90f;
    internal float _bobHeight;
    internal float _bobSpeed = 2f;

    private float _baseY;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        Transform.LocalRotation = Quaternion.Concatenate(Transform.LocalRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, _degreesPerSecond * MathF.PI / 180f * Time.DeltaTime));
        if (_bobHeight > 0f)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, _baseY + MathF.Sin((float)Time.TimeAsDouble * _bobSpeed) * _bobHeight, p.Z);
        }
    }
}
