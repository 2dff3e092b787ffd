/*
 * Pairs a readiness check with a pull towards a given point.
 */
using System.Numerics;

namespace ScrapSaucer.Game.Collection;

public interface IMagnetable
{
    bool CanMagnet { get; }

    void Magnet(Vector3 magnetPosition, float speed, float rotateSpeed);
}
