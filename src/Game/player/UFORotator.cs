using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Player;

[Serializable]
public sealed class UFORotator
{
    internal float _rotateStrength = 20f;
    internal float _rotateSpeed = 100f;
    internal Transform _rotatable = null!;

    public void Rotate(Vector3 direction)
    {
    }

    public void RotateToIdentity()
    {
    }
}
