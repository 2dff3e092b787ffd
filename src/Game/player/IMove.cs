/*
 * Lets callers drive a craft by direction and speed, or halt it.
 */
using System.Numerics;

namespace ScrapSaucer.Game.Player;

public interface IMove
{
    void Move(Vector3 direction, float moveSpeed);

    void StopMove();
}
